using Engine.Animation;
using Engine.Ui;
using GraphQL.Data;

namespace Racing;

/// <summary>Flies a card between the crew list and a slot, while the list closes or opens its gap.</summary>
public sealed class PreplayCardAnimator : Component
{
    const float liftedSize = 1.2f;

    public Func<Entity> cardTemplate = null!;

    /// <summary>Stands in for the card in the crew list.</summary>
    public UiTransform animationSpacer = null!;
    public Entity uiBlocker = null!;

    PreplayAnimationCard card = null!;

    /// <summary>Seconds of game time.</summary>
    public float transitionLength { get; init; } = 0.2f;

    public void AnimateCardToTeam(
        PreplayCrewCard origin, PreplayTeamSlot destination, CyclistEntry cyclist, Action transitionFinished)
    {
        card.Initialize(cyclist);
        StartRoutine(Animate(destination.ui, origin.ui, toTeam: true, transitionFinished));
    }

    public void AnimateCardToCrew(
        PreplayTeamSlot origin, PreplayCrewCard destination, CyclistEntry cyclist, Action transitionFinished)
    {
        card.Initialize(cyclist);
        StartRoutine(Animate(origin.ui, destination.ui, toTeam: false, transitionFinished));
    }

    protected override void OnCreate()
    {
        uiBlocker.SetActive(false);
        card = cardTemplate().Spawn(transform).Require<PreplayAnimationCard>();
        card.entity.SetActive(false);
    }

    // The card stays under the animator and flies in world space: within the crew list, the list's edge would cut it.
    IEnumerator<Wait> Animate(UiTransform teamTransform, UiTransform crewTransform, bool toTeam, Action transitionFinished)
    {
        uiBlocker.SetActive(true);
        var (origin, destination) = toTeam ? (crewTransform, teamTransform) : (teamTransform, crewTransform);
        var gap = crewTransform.width;
        var (startWidth, endWidth) = toTeam ? (gap, 0f) : (0f, gap);
        animationSpacer.entity.SetActive(true);
        animationSpacer.SetAsLastSibling();
        animationSpacer.siblingIndex = crewTransform.siblingIndex;
        animationSpacer.width = startWidth;

        var from = origin.position;
        (card.ui.sizeDelta, card.transform.position) = (origin.size * liftedSize, from);
        card.entity.SetActive(true);
        yield return Wait.nextFrame;

        // A hidden card has no place in the list, so the spacer shows where it will be.
        var to = toTeam ? destination.position : animationSpacer.position + Vector3.UnitX * gap / 2;
        yield return Wait.For(Tween.Over(transitionLength, t =>
        {
            card.transform.position = Vector3.Lerp(from, to, t);
            card.ui.sizeDelta = Vector2.Lerp(origin.size, destination.size, t) * liftedSize;
            animationSpacer.width = Maths.Lerp(startWidth, endWidth, t);
        }));

        animationSpacer.entity.SetActive(false);
        animationSpacer.SetAsLastSibling();
        card.entity.SetActive(false);
        uiBlocker.SetActive(false);
        transitionFinished();
    }
}
