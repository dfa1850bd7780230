using Engine.Audio;
using Engine.Ui;
using Shell;

namespace Minigame;

/// <summary>The words that spring up over the race: the countdown, and the answer to a tap.</summary>
static class HudText
{
    const float outlineShare = 0.045f;
    const float thinnestOutline = 14;

    public static readonly Color red = Color.Bytes(252, 104, 111);
    public static readonly Color green = Theme.lime;

    /// <summary>It takes the place of the word before it, as they come faster than they fade.</summary>
    public static void Show(string text, Color color, int fontSize, Transform spawnPoint, AudioClip? sound = null)
    {
        spawnPoint.entity.DestroyChildren();
        var note = FloatingText.Show(text, color, fontSize, Vector3.Zero, spawnPoint, sound);
        note.text.outlineWidth = MathF.Max(fontSize * outlineShare, thinnestOutline);

        // Below the pause dialog and the result.
        note.Require<Canvas>().sortOrder = SortOrders.bars;
    }
}
