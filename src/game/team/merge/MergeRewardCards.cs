namespace Teams;

/// <summary>A reward's merge items as a row of cards. One that the board has no room for leaves its slot empty.</summary>
public class MergeRewardCards : Component
{
    public Func<Entity> emptyCardTemplate = null!;
    public Transform emptyCardContainer = null!;
    public Func<Entity> itemCardTemplate = null!;
    public Transform itemCardContainer = null!;
    public Entity mergeCapacityFullText = null!;

    /// <summary>Returns how many of the cards show an item.</summary>
    public int Deal(List<MergeItem>? items)
    {
        items ??= [];
        var fitting = Math.Min(items.Count, MergeItemsManager.instance?.freePlaces ?? 0);
        emptyCardContainer.entity.DestroyChildren();
        itemCardContainer.entity.DestroyChildren();
        foreach (var (index, item) in items.Index())
        {
            emptyCardTemplate().Spawn(emptyCardContainer);
            var card = itemCardTemplate().Spawn(itemCardContainer).Require<MergeItemRewardCard>();
            if (index < fitting)
                card.Initialize(item.type);
            else
                card.InitializeEmpty();
        }
        mergeCapacityFullText.SetActive(fitting < items.Count);
        entity.SetActive(items.Count > 0);
        return fitting;
    }
}
