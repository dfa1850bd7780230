using Meta;

namespace Playtesting;

/// <summary>The home screen and what opens from it.</summary>
static class CampWalk
{
    [GalleryWalk("camp", "building-popup", "building-upgrade", "daily-reward", "daily-claim")]
    static async Task Walk(Player player)
    {
        await player.StartAtCamp();
        await player.WaitUntil(() => Camping.WaitingBubbles().Count >= 2, seconds: 120);
        await player.WaitSeconds(1);
        await player.Screenshot("camp");

        await player.Tap("Gym sign");
        await player.WaitSeconds(0.5f);
        await player.Screenshot("building-popup");
        await player.Tap("Upgrade");
        await player.WaitSeconds(0.5f);
        await player.Screenshot("building-upgrade");
        await player.Answer("Close");
        await player.Tap("Close");

        await player.Tap("Daily reward");
        await player.WaitSeconds(0.5f);
        await player.Screenshot("daily-reward");
        await player.Tap("Watch Ad");
        await player.WatchAd();
        await player.WaitFor("Claim");
        await player.WaitSeconds(0.5f);
        await player.Screenshot("daily-claim");
    }
}
