using Desktop;

namespace Playtesting;

/// <summary>What a player does about an ad that has been asked for.</summary>
public static class Watching
{
    /// <summary>Sits through the ad, which then pays and leaves by itself.</summary>
    public static async Task WatchAd(this Player player)
    {
        var card = await player.WaitFor<AdCard>();
        await player.WaitUntil(() => !card.IsAlive(), what: "the ad to end");
    }

    /// <summary>Closes the ad before it has paid.</summary>
    public static async Task SkipAd(this Player player)
    {
        var card = await player.WaitFor<AdCard>();
        await player.Tap("Close", within: card.entity);
    }
}
