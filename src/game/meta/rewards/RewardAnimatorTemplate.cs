/*
 * Builds the overlay entity and its RewardAnimator, which receives SubItem as a factory for flying
 * icons: each call yields a new entity with its own RewardSubItem and image.
 */
using Engine.Ui;
using Shell;

namespace Meta;

/// <summary>The layer over the meta screens on which rewards fly.</summary>
public static class RewardAnimatorTemplate
{
    const float iconSize = 104;

    public static Entity Build()
    {
        var animator = new RewardAnimator { subItemTemplate = SubItem };
        return Overlay(SortOrders.rewards).Named("RewardAnimator").Untouchable().As(out animator.container).With(animator);
    }

    static Entity SubItem()
    {
        var subItem = new RewardSubItem();
        return Icon(side: iconSize).Named("RewardPiece").At(Anchor.center).As(out subItem.icon).With(subItem);
    }
}
