namespace Playtesting;

/// <summary>One seed's run. The seed also chooses the account, the speed of the line and the frame rate.</summary>
sealed record MonkeyPlan(int seed, int actions, bool hasFaults, bool isTraced)
{
    public bool isAdvanced => seed % 2 == 0;

    /// <summary>What every request takes. Taps come twice, or out of turn, while an answer is on its way.</summary>
    public float secondsPerRequest => ByTurns<float>([0.3f, 0, 1.2f, 0.1f, 2.5f]);

    public string replayCommand => $"monkey{(hasFaults ? " --faults" : "")} --seed {seed} --seeds 1 --actions {actions}";

    public Setup SetupOf(int sitting) => new() { seed = seed * 1000 + sitting, framesPerSecond = ByTurns([30, 20, 60]) };

    T ByTurns<T>(T[] choices) => choices[Math.Abs(seed % choices.Length)];
}
