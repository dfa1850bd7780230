using Engine.Animation;

namespace Minigame;

/// <summary>Keeps the rider's hands on the handlebar.</summary>
public sealed class CyclistController : Component
{
    public Transform rightHandleTarget = null!;
    public Transform leftHandleTarget = null!;
    public Transform rightPedalTarget = null!;
    public Transform leftPedalTarget = null!;
    public bool ikEnabled;

    Animator animator = null!;

    public void EnableIK() => ikEnabled = true;

    /// <summary>Frees the hands for that many seconds, or for good when they are 0 or fewer.</summary>
    public void DisableIK(float duration)
    {
        ikEnabled = false;
        if (duration > 0)
            StartRoutine(EnableAfter(duration));
    }

    protected override void OnCreate()
    {
        animator = Require<Animator>();
        animator.ikRequested += GripHandles;
    }

    void GripHandles()
    {
        if (!ikEnabled)
            return;
        animator.SetHandGoal(Hand.Right, rightHandleTarget.position);
        animator.SetHandGoal(Hand.Left, leftHandleTarget.position);
    }

    IEnumerator<Wait> EnableAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        EnableIK();
    }
}
