using Engine.Ui;

namespace Shell;

/// <summary>Keeps a developer's cheat window away from players: it hides the window and removes itself.</summary>
public sealed class DebugCheats : Component
{
    public UiTransform window = null!;

    public static DebugCheats? instance { get; set; }

    protected override void OnCreate()
    {
        window.entity.SetActive(false);
        entity.Destroy();
    }
}
