/*
 * Fills one row with a skill's description and tints its background by whether its place is odd or
 * even. Set must come before UpdateText, which reuses the stored definition with the power of the
 * skill it is given.
 */
using Engine.Text;
using Engine.Ui;
using GraphQL.Data;

namespace Teams;

/// <summary>One striped row of an unfolded entry, which says what a skill does.</summary>
public sealed class GymSkillInfo : Component
{
    public Label skillInfoText = null!;
    public Image background = null!;
    public Color oddOrderBackgroundColor = new(0.5f, 0.5f, 0.5f);
    public Color evenOrderBackgroundColor = Color.white;

    SkillDefinition? skillDefinition;

    public void Set(Skill skill, int order)
    {
        // Stored before the check, so a null definition also makes later UpdateText calls do
        // nothing.
        skillDefinition = skill.definition;
        if (skillDefinition is null)
        {
            Log.Error($"Missing skill definition of type {skill.skillType}.");
            return;
        }

        UpdateText(skill);
        SetOrder(order);
    }

    public void UpdateText(Skill skill)
    {
        if (skillDefinition is not null)
            skillInfoText.text = skillDefinition.GetDescriptionText(skill.power);
    }

    public void SetOrder(int order) =>
        background.color = int.IsOddInteger(order) ? oddOrderBackgroundColor : evenOrderBackgroundColor;
}
