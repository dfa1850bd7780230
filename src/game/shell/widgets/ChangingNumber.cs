/*
 * Counts from the shown number to a target in a limited number of jumps, paced by the animator.
 * ChangeNumber works out the jumps and sets the trigger; EventSingleChangeDone then shows the next
 * number, and EventAnimationEnd sets the trigger again while jumps remain. Both events are raised
 * from outside this class, and without them the number stands still. SetNumber skips all this and
 * shows a value at once.
 */
using Engine.Animation;
using Engine.Text;

namespace Shell;

/// <summary>A counter that reaches a new value in a few animated jumps.</summary>
public sealed class ChangingNumber : Component
{
    public static readonly AnimationId changeTrigger = "Change";

    public Animator animator = null!;
    public int maxChanges = 5;
    public float animationSpeed = 1;
    public string? prefix;
    public string? suffix;

    bool initialized;
    int targetNumber;
    int step = 1;
    int changesLeft;

    public Label numberText { get; set; } = null!;

    /// <summary>The number that is shown.</summary>
    public int currentNumber { get; private set; }

    public void Init()
    {
        if (!initialized)
            SetNumber(0);
    }

    public void SetNumber(int number)
    {
        // Drops the jumps still due, so an event from a running animation can't change the number
        // set here.
        changesLeft = 0;
        ShowNumber(number);
    }

    public void SetNumber(int number, string? prefix, string? suffix)
    {
        (this.prefix, this.suffix) = (prefix, suffix);
        SetNumber(number);
    }

    public void AddToNumber(int addend) => ChangeNumber(currentNumber + addend);

    public void AddToNumber(int addend, int maxChanges, float animationSpeed) =>
        ChangeNumber(currentNumber + addend, maxChanges, animationSpeed, prefix, suffix);

    public void ChangeNumber(int targetNumber) => ChangeNumber(targetNumber, prefix, suffix);

    public void ChangeNumber(int targetNumber, string? prefix, string? suffix) =>
        ChangeNumber(targetNumber, maxChanges, animationSpeed, prefix, suffix);

    public void ChangeSingleSlow(int targetNumber) => ChangeNumber(targetNumber, 1, 1, prefix, suffix);

    /// <summary>Counts from the number shown, also when another change is under way.</summary>
    public void ChangeNumber(int targetNumber, int maxChanges, float animationSpeed, string? prefix, string? suffix)
    {
        Init();
        (this.targetNumber, this.animationSpeed, this.prefix, this.suffix) = (targetNumber, animationSpeed, prefix, suffix);
        // The speed, prefix and suffix passed in replace the fields and serve later calls too,
        // while maxChanges holds for this change only.
        animator.speed = animationSpeed;

        var delta = targetNumber - currentNumber;
        // There are never more jumps than whole numbers to cross: a change of 3 with a limit of 5
        // takes three jumps of 1.
        changesLeft = Math.Min(maxChanges, Math.Abs(delta));
        if (delta == 0)
            return;
        // The division drops the remainder, and a count of 0 must not reach it. From 0 to 23 in 5
        // jumps the step is 4; counting down makes it negative.
        step = changesLeft == 0 ? 0 : delta / changesLeft;
        animator.SetTrigger(changeTrigger);
    }

    public void EventSingleChangeDone()
    {
        if (changesLeft <= 0)
            return;
        // The last jump goes straight to the target and so takes up the remainder: 4, 8, 12, 16,
        // then 23.
        ShowNumber(changesLeft == 1 ? targetNumber : currentNumber + step);
        changesLeft--;
    }

    public void EventAnimationEnd()
    {
        if (changesLeft > 0)
            animator.SetTrigger(changeTrigger);
    }

    // A counter that is hidden mid-way loses its animation, and must not stay on a number in between.
    protected override void OnDisable()
    {
        if (changesLeft > 0)
            SetNumber(targetNumber);
    }

    void ShowNumber(int number)
    {
        initialized = true;
        currentNumber = number;
        numberText.SetText($"{prefix}{number}{suffix}");
    }
}
