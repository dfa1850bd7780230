namespace Engine.Animation;

/// <summary>A change over time, as the steps of a routine: for a movement whose ends are known only when it begins.</summary>
public static class Tween
{
    /// <summary>Reports the share of the game time that has passed, in this frame and each after it, ending on 1.</summary>
    public static IEnumerator<Wait> Over(float seconds, Action<float> show)
    {
        if (seconds <= 0)
            show(1);

        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Time.deltaTime;
            show(MathF.Min(elapsed / seconds, 1));
            yield return Wait.nextFrame;
        }
    }
}
