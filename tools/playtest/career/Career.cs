using Backend;
using GraphQL.Data;
using Shell;

namespace Playtesting;

/// <summary>What every part of the sensible player's policy goes by during one sitting.</summary>
/// <param name="without">The investment that this player never makes, to show what it is worth.</param>
sealed record Career(Player player, Ledger ledger, Investment? without)
{
    public PlayerData state => AccountManager.player;
    public GameDefinitions rules => DataManager.instance.gameDefinitions;
    public List<TrackData> tracks => DataManager.instance.tracks;

    public int tracksWon => state.finished_track_ids.Count;
    public bool isComplete => tracksWon == tracks.Count;

    /// <summary>The first track that is not won yet, or the last of all.</summary>
    public TrackData nextTrack => tracks[Math.Min(tracksWon, tracks.Count - 1)];

    /// <summary>The team is built for the top roadmap level, since a slot is bought once it can be filled.</summary>
    public int plannedRoadmapLevel => Allows(Investment.Roadmap) ? DataManager.instance.roadmapUpgrades.Count : 1;

    public bool Allows(Investment investment) => investment != without;

    public Lineup LineupFor(TrackData track) => Lineup.Best(track, player.team, state.level_roadmap);

    /// <summary>Goes to a screen of the bottom bar, and claims whatever was waiting there.</summary>
    public async Task Visit(ScreenType screen)
    {
        // The preparation has no bottom bar.
        if (ScreenManager.instance?.currentScreen?.screenType == ScreenType.Preplay)
            await player.OpenRoadmap();
        if (ScreenManager.instance?.currentScreen?.screenType != screen)
            await player.GoTo(screen);
        await player.ClaimRewards();
    }
}
