using Engine.Animation;

namespace Shell;

/// <summary>Replays its entity's clip at an interval.</summary>
public sealed class AnimationController : Component
{
    /// <summary>Seconds of game time; at 0 or less the clip only plays on demand.</summary>
    public float playInterval;
    public float playOffset;

    ClipPlayer animation => field ??= Require<ClipPlayer>();

    protected override void OnStart()
    {
        if (playInterval > 0)
            Routine.Start(Repeat());
    }

    public void PlayAnimation() => animation.Play();

    // Not the component's own routine, which would end for good the first time that the entity is hidden.
    IEnumerator<Wait> Repeat()
    {
        if (playOffset > 0)
            yield return Wait.Seconds(playOffset);
        while (!isDestroyed)
        {
            PlayAnimation();
            yield return Wait.Seconds(playInterval);
        }
    }
}
