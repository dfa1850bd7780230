using Engine.Rendering;

namespace Minigame;

/// <summary>Shows the air streaming past while the player is in the leeward.</summary>
public sealed class LeewardEffect : Component
{
    ParticleSystem particles = null!;

    protected override void OnStart()
    {
        particles = Require<ParticleSystem>();
        particles.Play();
        SprintManager.instance.leeward.playerEntered += particles.Play;
        SprintManager.instance.leeward.playerExited += particles.Stop;
    }
}
