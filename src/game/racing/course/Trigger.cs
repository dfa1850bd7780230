using Engine.Physics;
using Shell;

namespace Minigame;

/// <summary>A line across the road that reports the player's rider.</summary>
public sealed class Trigger : Component, ITriggerListener
{
    /// <summary>The scene's own reactions, which run before the subscribers of <see cref="playerEntered"/>.</summary>
    public readonly List<Action> onPlayerEnter = [];

    public event Action? playerEntered;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
            return;
        foreach (var action in onPlayerEnter)
            action();
        playerEntered?.Invoke();
    }
}
