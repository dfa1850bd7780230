using Backend;
using GraphQL.Data;
using Shell;

namespace Playtesting;

/// <summary>Upgrades the five buildings: at once where the team needs a level, and otherwise when it has become cheap.</summary>
sealed class Builder(Career career, Scout scout)
{
    // A level is cheap when it costs no more than this many wins on the next track.
    const float cheapInWins = 2;

    // What pays back slowly is no longer bought on the last few tracks.
    const int finalTracks = 5;

    static readonly Investment[] comforts = [Investment.Gym, Investment.Camp, Investment.Merge, Investment.Recruitment];

    static DataManager definitions => DataManager.instance;

    Player player => career.player;
    PlayerData state => career.state;

    /// <summary>The building without whose next level the team cannot grow, if there is one. Training waits for it.</summary>
    public Investment? bottleneck =>
        hasRiderWithoutSlot ? Investment.Roadmap
        : scout.needsTalent && state.maxTier <= scout.teamCeiling && canFindBetterTalent ? Investment.Recruitment
        : null;

    bool hasRiderWithoutSlot =>
        Lineup.Best(career.nextTrack, player.team, career.plannedRoadmapLevel).power > career.LineupFor(career.nextTrack).power;

    bool canFindBetterTalent => career.Allows(Investment.Recruitment) && scout.teamCeiling
        < RecruitmentPerks.At(definitions.recruitmentUpgrades.Count, career.rules, definitions.recruitmentUpgrades).maxTier;

    /// <summary>Buys one level, and returns whether it did.</summary>
    public async Task<bool> Build()
    {
        var wanted = bottleneck is { } needed ? [needed] : Array.FindAll(comforts, IsBargain);
        if (Array.FindAll(wanted, building => PriceOf(building) <= state.gold) is not [var chosen, ..])
            return false;

        var level = LevelOf(chosen);
        career.ledger.Pay(chosen, PriceOf(chosen)!.Value);
        await Upgrade(chosen);
        await player.WaitUntil(() => LevelOf(chosen) > level, what: $"the upgrade of {chosen}");
        return true;
    }

    bool IsBargain(Investment building) =>
        career.Allows(building)
        && PriceOf(building) <= career.nextTrack.win_gold * cheapInWins
        && (building == Investment.Gym || career.tracksWon < career.tracks.Count - finalTracks);

    int LevelOf(Investment building) => building switch
    {
        Investment.Camp => state.level_camp,
        Investment.Gym => state.level_gym,
        Investment.Merge => state.level_merge,
        Investment.Recruitment => state.level_recruitment,
        _ => state.level_roadmap,
    };

    /// <summary>None at the top level.</summary>
    int? PriceOf(Investment building)
    {
        var next = LevelOf(building) + 1;
        return building switch
        {
            Investment.Camp => definitions.campUpgrades.Find(row => row.level == next)?.cost_gold,
            Investment.Gym => definitions.gymUpgrades.Find(row => row.level == next)?.cost_gold,
            Investment.Merge => definitions.mergeUpgrades.Find(row => row.level == next)?.cost_gold,
            Investment.Recruitment => definitions.recruitmentUpgrades.Find(row => row.level == next)?.cost_gold,
            _ => definitions.roadmapUpgrades.Find(row => row.level == next)?.cost_gold,
        };
    }

    async Task Upgrade(Investment building)
    {
        (ScreenType screen, Func<Task> buy) way = building switch
        {
            Investment.Camp => (ScreenType.Camp, player.UpgradeCamp),
            Investment.Gym => (ScreenType.Gym, player.UpgradeGym),
            Investment.Merge => (ScreenType.Merge, player.UpgradeMergeBoard),
            Investment.Recruitment => (ScreenType.Gym, player.UpgradeRecruitment),
            _ => (ScreenType.Roadmap, player.UpgradeRoadmap),
        };
        await career.Visit(way.screen);
        await way.buy();
    }
}
