/*
 * Builds the ad card's entities around a new AdCard component. The tree fills the card's ring and
 * countdown label through out arguments, and its close button calls back into the card, which then
 * drives the countdown itself.
 */
using Engine.Animation;
using Shell;
using static Shell.Buttons;
using static Shell.Containers;
using static Shell.Frames;
using static Shell.Meters;
using static Shell.Pictures;
using static Shell.Texts;

namespace Desktop;

/// <summary>The look of the <see cref="AdCard"/>.</summary>
static class AdCardTemplate
{
    /// <summary>
    /// The flag changes only the wording; whether a reward is paid is decided by the ad that
    /// listens to the card's ended event.
    /// </summary>
    public static AdCard Build(bool rewarded)
    {
        var card = new AdCard();
        var root = Overlay(SortOrders.ads,
            Backdrop(),
            Window(
                WindowHeader("Ad break", Theme.purple),
                WindowBody(
                    Row(Disc(Theme.mist, 440, Icon("ad-break", 380))),
                    Title("No ad network is connected"),
                    Body(rewarded
                        ? "So take a breather on us.\nWait for the countdown and the reward is yours."
                        : "So take a breather on us.\nThe game goes on after the countdown."),
                    Gap(0),
                    Row(Ring(out card.ring, diameter: 220, thickness: 24, Hero().As(out card.countdownText)))),
                CloseButton(card.OnClickClose)).As(out Entity window));
        // The opening motion is set to real time, as the card's countdown is.
        root.Named("Ad card").With(card, new Animator { realTime = true }.State(Motions.Open(window, root.Group())));
        return card;
    }
}
