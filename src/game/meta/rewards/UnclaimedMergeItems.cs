namespace Meta;

/// <summary>Stores the merge items of a booked reward if the game quits before the player has claimed it.</summary>
public sealed class UnclaimedMergeItems(Reward reward) : Component
{
    /// <summary>Until the entity is destroyed. It outlives its scene, as play time waits for the camp through races.</summary>
    public static Entity Keep(Reward reward)
    {
        var keeper = new Entity("Unclaimed merge items").With(new UnclaimedMergeItems(reward)).Spawn();
        keeper.KeepAcrossScenes();
        return keeper;
    }

    protected override void OnApplicationQuit() => reward.StoreUnclaimedMergeItems();
}
