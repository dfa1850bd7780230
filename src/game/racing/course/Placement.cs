using Shell;

namespace Minigame;

/// <summary>Reports the player's place in the field until the player crosses the line.</summary>
public sealed class Placement : Component
{
    public float updateEvery = 0.5f;

    readonly List<Racer> racers = [];
    Finish finish = null!;

    /// <summary>Carries the place, counted from 1.</summary>
    public event Action<int>? playersPlacementUpdated;

    /// <summary>The player's place now; 0 without a player. Of riders who are level, the one registered first leads.</summary>
    public int PlayersPlacement()
    {
        racers.Clear();
        foreach (var racer in Racer.racers)
        {
            var index = racers.Count;
            while (index > 0 && racers[index - 1].z < racer.z)
                index--;
            racers.Insert(index, racer);
        }
        return racers.FindIndex(static racer => racer.CompareTag(Tags.Player)) + 1;
    }

    protected override void OnStart()
    {
        finish = SprintManager.instance.finish;
        StartRoutine(Report());
    }

    IEnumerator<Wait> Report()
    {
        while (!finish.hasPlayerFinished)
        {
            yield return Wait.nextFrame;
            playersPlacementUpdated?.Invoke(PlayersPlacement());
            yield return Wait.Seconds(updateEvery);
        }
    }
}
