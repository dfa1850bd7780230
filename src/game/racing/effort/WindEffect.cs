using Engine.Rendering;

namespace Minigame;

/// <summary>Streaks of wind around a sprinting rider.</summary>
public sealed class WindEffect : Component
{
    public RacerController racerController = null!;
    public ParticleSystem windParticles = null!;
    public WindEffectBehaviour effectBehaviour;
    public bool sprintSliderInMid;

    bool isPlaying;

    /// <summary>The wind shows in every sprint, or only in one that begins with <see cref="sprintSliderInMid"/> set.</summary>
    public enum WindEffectBehaviour { PlayWhileSprinting, PlayWhileInZoneWithStamina }

    protected override void OnStart()
    {
        racerController.sprintStarted += OnSprintStarted;
        racerController.sprintEnded += OnSprintEnded;
    }

    protected override void OnUpdate() => transform.localRotation = transform.parent!.localRotation;

    void OnSprintStarted()
    {
        if (isPlaying || (effectBehaviour == WindEffectBehaviour.PlayWhileInZoneWithStamina && !sprintSliderInMid))
            return;
        isPlaying = true;
        windParticles.Play();
    }

    void OnSprintEnded()
    {
        if (!isPlaying)
            return;
        isPlaying = false;
        windParticles.Pause();
        // Paused streaks would hang in the air around the rider.
        windParticles.Clear();
    }
}
