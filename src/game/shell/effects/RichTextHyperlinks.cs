/*
 * Keeps which link is hovered, which is pressed and which have been used, and derives a link's
 * colour from these in Recolor. OnLateUpdate follows the pointer, a press marks a link, and a
 * release on the same link opens it. A change to this state must be followed by Recolor.
 */
using Engine.Text;
using Engine.Ui;

namespace Shell;

/// <summary>Colours the links of its entity's text under the pointer, and opens a link's id as an address.</summary>
public sealed class RichTextHyperlinks : Component, IPointerDown, IPointerUp
{
    const int none = -1;

    public Color hoveredColor = Color.Bytes(0, 89, 255);
    public Color pressedColor = Color.Bytes(0, 0, 183);
    public Color usedColor = Color.Bytes(255, 0, 255);
    public Color usedHoveredColor = Color.Bytes(253, 94, 253);
    public Color usedPressedColor = Color.Bytes(207, 0, 207);

    /// <summary>
    /// Holds indices into label.links, so a mark belongs to a position in the text.
    /// </summary>
    readonly HashSet<int> usedLinks = [];
    Label label = null!;
    int hoveredLinkIndex = none;
    int pressedLinkIndex = none;

    protected override void OnCreate()
    {
        label = Require<Label>();
        label.catchesPointer = true;
    }

    protected override void OnLateUpdate() => Hover(label.LinkAt(Input.pointerPosition));

    public void OnPointerDown(PointerEvent e)
    {
        pressedLinkIndex = label.LinkAt(e.position);
        // Hover comes first, as only a hovered link gets the pressed colour. It does nothing for a
        // link already hovered, hence the Recolor after it.
        Hover(pressedLinkIndex);
        Recolor(pressedLinkIndex);
    }

    public void OnPointerUp(PointerEvent e)
    {
        var link = pressedLinkIndex;
        // Cleared before the early return and before Recolor, which would otherwise paint the link
        // as pressed.
        pressedLinkIndex = none;
        if (link == none || link != label.LinkAt(e.position))
            return;

        usedLinks.Add(link);
        Recolor(link);
        Log.Info(label.links[link].id);
        Log.Info(label.links[link].text);
        Application.OpenUrl(label.links[link].id);
    }

    void Hover(int link)
    {
        if (link == hoveredLinkIndex)
            return;
        // The old index is kept so that both links can be repainted once hoveredLinkIndex has
        // changed.
        var left = hoveredLinkIndex;
        hoveredLinkIndex = link;
        Recolor(left);
        Recolor(link);
    }

    void Recolor(int link)
    {
        if (link == none)
            return;
        var isUsed = usedLinks.Contains(link);
        // An unused link that is not hovered gets null, meaning no colour from here.
        if (link != hoveredLinkIndex)
            label.SetLinkColor(link, isUsed ? usedColor : null);
        else if (link == pressedLinkIndex)
            label.SetLinkColor(link, isUsed ? usedPressedColor : pressedColor);
        else
            label.SetLinkColor(link, isUsed ? usedHoveredColor : hoveredColor);
    }
}
