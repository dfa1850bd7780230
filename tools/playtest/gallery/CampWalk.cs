/*
 * Goes from the camp through the Gym sign's popup to the upgrade dialog, closes both, then opens
 * the daily reward and watches the ad that brings up Claim. The taps form one chain, so each
 * relies on the view that the step before it left open.
 */
namespace Playtesting;

/// <summary>The home screen and what opens from it.</summary>
static class CampWalk
{
    [GalleryWalk("camp", "building-popup", "building-upgrade", "daily-reward", "daily-claim")]
    static async Task Walk(Player player)
    {
        await player.StartAtCamp();
        await player.WaitUntil(() => Camping.WaitingBubbles().Count >= 2, seconds: 120);
        await player.Screenshot("camp", after: 1);

        await player.Tap("Gym sign");
        await player.Screenshot("building-popup", after: 0.5f);
        await player.Tap("Upgrade");
        await player.Screenshot("building-upgrade", after: 0.5f);
        // Two views are open here, so the upgrade dialog is answered first and the popup beneath
        // it closed after.
        await player.Answer("Close");
        await player.Tap("Close");

        await player.Tap("Daily reward");
        await player.Screenshot("daily-reward", after: 0.5f);
        await player.Tap("Watch Ad");
        await player.WatchAd();
        await player.WaitFor("Claim");
        await player.Screenshot("daily-claim", after: 0.5f);
    }
}
