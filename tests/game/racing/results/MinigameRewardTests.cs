/*
 * Checks the reward computed for a track, without riding or simulating a race. One test goes
 * through places and skills in a table, the other counts merge items over a thousand draws. Both
 * enter the game first, because the reward also depends on the shared state and balance.
 */
using GraphQL.Data;
using Meta;
using Racing;
using static Game.Tests.Backstage;
using static GraphQL.Data.SkillType;

namespace Game.Tests;

public sealed class MinigameRewardTests
{
    static readonly TrackData track = new()
    {
        win_gold = 100,
        win_xp = 50,
        energy_cost = 5,
        enemy_ahead_exists = true,
        cyclists_behind_amount = 3,
    };

    [Fact]
    public Task A_race_pays_by_place_and_skills() => Run(async _ =>
    {
        // Below first place the sums are divided by place + 1 and rounded down: second gets 100/3
        // = 33 gold and 50/3 = 16 experience. A skill's 10 is added after that, so STARTER makes
        // it 43; GOLD_DIGGER counts only in a win and BAD_LUCKER only in a loss.
        await Enter();
        (int place, SkillType skill, int gold, int experience)[] cases =
        [
            (1, NONE, 100, 50), (2, NONE, 33, 16), (3, NONE, 25, 12), (-1, NONE, 14, 7),
            (1, GOLD_DIGGER, 110, 50), (2, GOLD_DIGGER, 33, 16), (1, STARTER, 110, 50), (2, STARTER, 43, 16),
            (1, BAD_LUCKER, 100, 50), (2, BAD_LUCKER, 43, 16), (1, EXPERT, 100, 60), (4, EXPERT, 20, 20),
        ];

        Assert.All(cases, race =>
        {
            // The null stands for an empty seat, which the reward has to pass over.
            var reward = MinigameReward.GetLevelReward(track, race.place, [null, With(race.skill, 10)]);
            Assert.Equal(race.gold, reward.GetItemAmount(ResourceType.GOLD));
            Assert.Equal(race.experience, reward.GetItemAmount(ResourceType.EXPERIENCE));
        });
    });

    [Fact]
    public Task Only_a_win_brings_merge_items_and_a_beginner_always_gets_one() => Run(async _ =>
    {
        await Enter();
        balance.chance_to_win_merge_in_track = 2;

        Assert.Equal(1000, ItemsFromAThousandRaces(place: 1, explorer: 0));
        Assert.Equal(2000, ItemsFromAThousandRaces(place: 1, explorer: 100));
        Assert.Equal(0, ItemsFromAThousandRaces(place: 2, explorer: 100));
        // The beginner's certain item ends by this level, so luck decides and only a range can be
        // expected. The counts above rely on the starting level and must come first.
        state.level = 3;
        Assert.InRange(ItemsFromAThousandRaces(place: 1, explorer: 0), 70, 130);

        static int ItemsFromAThousandRaces(int place, int explorer) => Enumerable.Range(0, 1000)
            .Sum(_ => MinigameReward.GetLevelReward(track, place, [With(EXPLORER, explorer)]).mergeItems?.Count ?? 0);
    });

    static CyclistEntry With(SkillType skill, int power) => new() { skill1_type = skill, skill1_power = power };
}
