using Engine.Ui;

namespace Shell;

/// <summary>Gives each portrait a pastel ground of its own, the same on every screen.</summary>
public sealed class PortraitTile(Image ground, Image portrait) : Component
{
    static readonly Color[] pastels =
        [.. new uint[] { 0xBFE6E8, 0xFFE19E, 0xFFCDC2, 0xCFDFFF, 0xD3EFB0, 0xE2D4FF }.Select(Color.Hex)];

    Sprite? shown;
    Color pastel = Theme.oat;

    /// <summary>Shown in place of the pastel while it is set: for a premium prospect, say, or a tired cyclist.</summary>
    public Color? groundColor { get; set; }

    protected override void OnLateUpdate()
    {
        if (portrait.sprite != shown)
        {
            shown = portrait.sprite;
            var name = shown?.name ?? "";
            var isNumbered = uint.TryParse(name.AsSpan(name.LastIndexOf('_') + 1), out var number);
            pastel = isNumbered ? pastels[number % pastels.Length] : Theme.oat;
        }

        ground.color = groundColor ?? pastel;
    }
}
