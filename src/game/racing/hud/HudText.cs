using Engine.Audio;
using Engine.Ui;
using Shell;

namespace Minigame;

/// <summary>The words that spring up over the race: the countdown, and the answer to a tap.</summary>
static class HudText
{
    const float outlineShare = 0.045f;
    const float thinnestOutline = 14;

    // Too faint to change a pixel, yet drawn, so that its letters are rasterised.
    const float unseen = 0.001f;

    public static readonly Color red = Color.Bytes(252, 104, 111);
    public static readonly Color green = Theme.lime;

    /// <summary>It takes the place of the word before it, as they come faster than they fade.</summary>
    public static void Show(string text, Color color, int fontSize, Transform spawnPoint, AudioClip? sound = null)
    {
        spawnPoint.entity.DestroyChildren();
        Spring(text, color, fontSize, spawnPoint, sound);
    }

    /// <summary>
    /// Draws the letters once, unseen, so that none of them is first rasterised in the frame of a word that shows them. The next
    /// word at the spawn point takes its place.
    /// </summary>
    public static void Rehearse(string letters, int fontSize, Transform spawnPoint) =>
        Spring(letters, Color.white.WithAlpha(unseen), fontSize, spawnPoint, sound: null);

    static void Spring(string text, Color color, int fontSize, Transform spawnPoint, AudioClip? sound)
    {
        var note = FloatingText.Show(text, color, fontSize, Vector3.Zero, spawnPoint, sound);
        note.text.outlineWidth = MathF.Max(fontSize * outlineShare, thinnestOutline);

        // Below the pause dialog and the result.
        note.Require<Canvas>().sortOrder = SortOrders.bars;
    }
}
