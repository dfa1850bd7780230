using Engine.Text;
using Engine.Ui;
using GraphQL.Data;
using Teams;

namespace Racing;

/// <summary>A cyclist's card before a race: in a slot, in the crew list, or flying between them.</summary>
public abstract class PreplayCard : UiComponent
{
    public Label nameText = null!;
    public Label powerText = null!;
    public Image portraitImage = null!;
    public Label[] skillTexts = [];

    public CyclistEntry? cyclist { get; private set; }

    protected void ShowCyclist(CyclistEntry? shown, string powerCaption)
    {
        cyclist = shown;
        portraitImage.sprite = shown?.GetFaceSprite();
        if (shown is null)
            return;
        nameText.text = shown.name ?? "";
        powerText.text = $"{powerCaption}{shown.power}";
        skillTexts.ShowSkills(shown);
    }
}
