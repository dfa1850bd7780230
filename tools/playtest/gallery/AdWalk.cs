/*
 * Photographs a rewarded ad without starting the game; consent is given first because the ads are
 * initialised with it, and the screenshot follows after a short delay.
 */
using Modules;
using Modules.Ads;

namespace Playtesting;

/// <summary>The card that takes a rewarded ad's place.</summary>
static class AdWalk
{
    const string view = "ad";

    [GalleryWalk(view, startsGame = false)]
    static async Task Walk(Player player)
    {
        Consent.GiveConsent();
        Ads.instance.Init(Consent.consent);
        Ads.instance.ShowRewarded("gallery", rewardEarned: () => { }, closed: null);
        await player.Screenshot(view, after: 1.2f);
    }
}
