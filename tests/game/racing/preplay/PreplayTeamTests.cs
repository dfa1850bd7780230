/*
 * Runs the preparation screen through two tables of cases, one for team power and refusals and one
 * for the hint a resting cyclist gives. Rider builds the cyclists, and Open writes them into the
 * shared player state, saves the seats and spawns the screen, which then reads that state. A row
 * must destroy its screen before the next is opened, and whatever else the row depends on, such as
 * the level, must be set before Open.
 */
using Backend;
using GraphQL.Data;
using Playtesting;
using Racing;
using Shell;
using static Game.Tests.Backstage;
using static GraphQL.Data.SkillType;

namespace Game.Tests;

/// <summary>The preparation screen for a track of 30 to 200 power, opened on one arranged team after another.</summary>
public sealed class PreplayTeamTests
{
    const string gym = "Train me in the gym";

    [Fact]
    public Task Seats_and_skills_decide_the_powers_and_who_may_start() => Run(async player =>
    {
        // The expected powers fit the main cyclist's power plus a fifth of each helper's, rounded
        // down, plus the skills that count in that seat. The first row is 100 + 50/5 + 5 + 3 =
        // 118: the helper's POWER_TRAIN of 4 adds nothing. In the second, 100 + 10 + 6 + 3 = 119,
        // and DOMESTIQUE on the main cyclist adds nothing. REDUCER lowers the required 30 to 20
        // instead, and an empty main seat gives -1.
        await Enter();
        (CyclistEntry?[] seated, int power, int minimum, string? objection)[] cases =
        [
            ([Rider(100, POWER_TRAIN, 5), Rider(50, DOMESTIQUE, 3, second: (POWER_TRAIN, 4))], 118, 30, null),
            ([Rider(100, DOMESTIQUE, 5), Rider(50, TEAM_PLAYER, 3), Rider(34, GOLD_DIGGER, 20)], 119, 30, null),
            ([Rider(30)], 30, 30, null),
            ([null, Rider(8, REMOVER, 2)], -1, 30, "No main cyclist set"),
            ([Rider(32, REMOVER, 3)], 29, 30, "Your power: 29, required: 30"),
            ([Rider(50, REDUCER, 10), Rider(20)], 54, 20, null),
            ([Rider(50), null, Rider(29, REDUCER, 10)], 55, 20, "Cyclist number 3 is not able"),
        ];

        foreach (var (seated, power, minimum, objection) in cases)
        {
            var screen = await Open("1,1,1,0", seated, []);
            Assert.Equal((power, minimum), (screen.teamPower, screen.minPower));
            Assert.Equal(power > 0, player.Sees("Hard"));
            Assert.Equal(objection is null, screen.team.ValidateTeamForRace());
            if (objection is not null)
            {
                // The refused validation above has opened this dialog itself, so it is closed here
                // before the screen goes.
                await player.WaitFor(objection);
                await player.Answer("Close");
            }
            screen.entity.Destroy();
        }
    });

    [Fact]
    public Task The_first_hint_that_fits_the_team_and_the_level_is_given() => Run(async _ =>
    {
        await Enter();
        var (ann, ben, weak, star) = (Rider(80, name: "Ann Lee"), Rider(70, POWER_TRAIN, 11, "Ben Oak"), Rider(20), Rider(200));
        var (veteran, allRounder) = (Rider(90), Rider(90, second: (EXPERT, 1)));
        veteran.tier = 1;
        (int level, string slots, CyclistEntry?[] seated, CyclistEntry[] crew, string? hint, CyclistEntry? speaker)[] cases =
        [
            (4, "1,1", [], [ann, ben, weak], "PICK ME", ben),
            (5, "1,1", [], [ann, ben, weak], gym, weak),
            (3, "1,1", [veteran], [ann, ben, weak], "ADD Ann to my team", veteran),
            (3, "1,1", [ann], [Rider(40, REMOVER, 8)], null, null),
            (4, "1,1", [veteran], [ann, weak], gym, weak),
            (6, "1,1,2", [veteran, ann], [weak], gym, ann),
            (6, "1,1", [ben, ann], [], gym, ben),
            (5, "1,1,1", [ann, ben], [], "Recruit new cyclist", ben),
            (5, "1,1,1", [ann, weak], [], "Recruit new cyclist", weak),
            (6, "1,1,1", [ann, ben], [], null, null),
            (5, "1,2", [allRounder], [ann], "You should probably upgrade the roadmap", allRounder),
            (5, "1,0", [allRounder], [ann], null, null),
            (6, "1,1", [star], [weak], "Let's go", star),
            (7, "1,1", [star], [weak], null, null),
        ];

        foreach (var (level, slots, seated, crew, hint, speaker) in cases)
        {
            state.level = level;
            var screen = await Open(slots, seated, crew);
            // SingleOrDefault also checks that no two cards speak at once, as it throws on a
            // second match.
            var speaking = screen.entity.GetAllInChildren<PreplayRestingCard>().SingleOrDefault(card => card.isDisplayed);
            Assert.Equal((level, hint, speaker), (level, speaking?.hint.messageText.text, speaking?.cyclist));
            Assert.Equal(hint == gym, speaking?.gymButton.activeSelf == true);
            // The glow goes by the seated star and not by the hint: it is still expected at level
            // 7, where nobody speaks.
            Assert.Equal(seated.Contains(star), screen.Require<PreplayHintSystem>().buttonGlows.All(glow => glow.activeSelf));
            screen.entity.Destroy();
        }
    });

    static CyclistEntry Rider(
        int power, SkillType skill = STARTER, int skillPower = 1, string name = "Rider",
        (SkillType type, int power)? second = null) => new()
        {
            status = (byte)CyclistRecruitState.TeamMember,
            name = name,
            power = power,
            max_tier = 2,
            skill1_type = skill,
            skill1_power = skillPower,
            skill2_type = second?.type,
            skill2_power = second?.power,
        };

    static async Task<PreplayScreen> Open(string slots, CyclistEntry?[] seated, CyclistEntry[] crew)
    {
        state.cyclists = [.. seated.OfType<CyclistEntry>(), .. crew];
        // The cyclists are shared between rows and numbered anew for each one: Ann is 1 when she
        // leads the list and 2 behind the veteran. Empty seats take no number.
        foreach (var (index, cyclist) in state.cyclists.Index())
            cyclist.id_cyclist = index + 1;
        var track = new TrackData { id_track = 1, min_power = 30, power = 200, slot_req_levels = slots };
        // The payload below carries no team, so the seats have to be saved under the track's id
        // before the screen is initialized. Nulls are kept here, which leaves a gap in the seats
        // where a row has one.
        DataManager.instance.roster!.SaveTeam(seated, track.id_track);

        var canvas = Frames.Overlay(SortOrders.screens).Spawn();
        var screen = Templates.Spawn<PreplayScreen>("Screens/PreplayScreen", canvas.transform);
        screen.Initialize(new() { [PayloadKeys.TRACK_DATA] = track, [PayloadKeys.TRACK_STATE] = TrackState.Ready });
        await Wait.Seconds(0.1f);
        return screen;
    }
}
