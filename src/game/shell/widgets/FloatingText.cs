/*
 * Puts up a short-lived note: Show spawns the template, whose clip starts by itself, then fills in
 * the text and the place and books the removal. The caller has nothing to clean up; ShowUpgraded
 * only picks the sound.
 */
using Engine.Audio;
using Engine.Text;
using Engine.Ui;

namespace Shell;

/// <summary>A short note that appears at a point and floats away.</summary>
public sealed class FloatingText : Component
{
    /// <summary>
    /// Outlasts the template's 1.8-second rise and fade; a clip longer than this would be cut
    /// short.
    /// </summary>
    public const float lifetime = 3;

    public UiTransform movableParent = null!;
    public Label text = null!;

    public static FloatingText Show(
        string text, Color color, int fontSize, Vector3 position, Transform? parent = null, AudioClip? audioClip = null)
    {
        var note = Templates.Spawn<FloatingText>("FloatingText", parent);
        AudioPlayer.PlayOneShotSfx2D(audioClip);
        note.text.text = text;
        note.text.color = color;
        note.text.fontSize = fontSize;
        note.movableParent.localPosition = position;
        note.entity.Destroy(lifetime);
        return note;
    }

    public static FloatingText ShowUpgraded(string text, Color color, int fontSize, Vector3 position, Transform? parent = null) =>
        Show(text, color, fontSize, position, parent, AudioPlayer.library.upgradeBuilding);
}
