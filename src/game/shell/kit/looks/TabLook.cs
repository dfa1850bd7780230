using Engine.Text;
using Engine.Ui;

namespace Shell;

/// <summary>One tab of a tab bar. Selecting it raises it in marigold and lowers its neighbours.</summary>
public sealed class TabLook(Image face, Label label) : Component
{
    public Label label { get; } = label;
    public bool isSelected => face.sprite != null;

    public void Select()
    {
        foreach (var neighbour in transform.parent!.children)
            neighbour.entity.Get<TabLook>()?.Show(neighbour == transform);
    }

    void Show(bool selected)
    {
        face.sprite = selected ? Theme.goldButton : null;
        label.color = selected ? Theme.ink : Theme.mist;
    }
}
