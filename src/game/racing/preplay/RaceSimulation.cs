namespace Racing;

/// <summary>Decides a race that is not ridden.</summary>
public static class RaceSimulation
{
    /// <summary>At full balance, the chance of each place for a team that has missed the better ones.</summary>
    static readonly float[] placeChances = [0.9f, 0.7f, 0.6f, 0.5f, 0];

    /// <param name="balance">The team's strength, from 0 at the track's minimum power to 1 at its optimal power.</param>
    /// <param name="draw">Gives a fresh number from 0 to 1, both included.</param>
    public static int DrawPlace(float balance, int cyclistsCount, Func<float> draw)
    {
        if (balance >= 1)
            return 1;
        var index = Array.FindIndex(placeChances, chance => chance * balance >= draw());
        return index < 0 ? MinigameReward.didNotFinish : Math.Min(index + 1, cyclistsCount);
    }
}
