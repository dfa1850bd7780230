namespace Minigame;

/// <summary>The start countdown, at the end of which all riders are released.</summary>
public sealed class OpeningHandler : Component
{
    /// <summary>Seconds counted down.</summary>
    public int duration = 3;

    /// <summary>Carries the seconds left.</summary>
    public event Action<int>? secondPassed;

    public event Action? openingFinished;

    protected override void OnStart() => StartRoutine(CountDown());

    IEnumerator<Wait> CountDown()
    {
        // Those who start after this component must not miss the first number.
        yield return Wait.nextFrame;
        for (var left = duration; left > 0; left--)
        {
            secondPassed?.Invoke(left);
            yield return Wait.Seconds(1);
        }
        foreach (var racer in Racer.racers)
            racer.Follow();
        openingFinished?.Invoke();
        enabled = false;
    }
}
