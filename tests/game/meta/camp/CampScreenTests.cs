/*
 * Drives the camp screen by taps on its buildings, signs and balloon, and checks what the player
 * then sees, can tap and has paid. Some tests cut rows out of DataManager's upgrade tables first,
 * so that a last level is reached within one or two upgrades. Others note positions at rest and
 * compare them during or after a movement. Those that depend on layout run at two window heights,
 * and those that spend gold also compare the game with the server.
 */
using Backend;
using Engine.Physics;
using Engine.Rendering;
using Engine.Text;
using Engine.Ui;
using Meta;
using Playtesting;
using Shell;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class CampScreenTests
{
    [Theory]
    [InlineData(960), InlineData(1260)]
    public Task Every_building_answers_a_tap_on_its_walls(int windowHeight) => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        // Each building is known by the screen it redirects to, and is paired with a text from its
        // popup and whether that popup offers an upgrade.
        var answers = new Dictionary<ScreenType, (string text, bool upgrades)>
        {
            [ScreenType.None] = ("Notice Board", false),
            [ScreenType.Camp] = ("Camp Upgrade", true),
            [ScreenType.Roadmap] = ("next track", true),
            [ScreenType.Gym] = ("Train your cyclists", true),
            [ScreenType.Merge] = ("two items", true),
            [ScreenType.Shop] = ("Trade for", false),
        };
        foreach (var (type, (text, upgrades)) in answers)
        {
            await player.TapModel(Scenes.FindAll<ClickableBuilding>().Single(building => building._redirectTo == type));
            await player.WaitFor(text);
            await player.WaitSeconds(0.5f);
            Assert.Equal(upgrades, player.CanTap("Upgrade"));
            await player.Back();
            // The popup must be gone before the next building is tapped, so that an answer belongs
            // to the building just pressed.
            await player.WaitUntilGone(text);
        }
    }, new() { windowSize = new(540, windowHeight) });

    [Theory]
    [InlineData(960), InlineData(1260)]
    public Task No_bubble_comes_between_the_player_and_a_sign_in_a_whole_lap(int windowHeight) => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var rider = Scenes.Find<CampCyclist>()!;
        // The rider is given a merge item so that it carries a bubble for the whole lap, without
        // waiting for a spawn.
        rider.SetReward(new CampCyclistReward(0, 0, Teams.MergeItem.RandomMergeItem()));
        var signs = Scenes.FindAll<BuildingSign>();
        // Length over speed gives the lap time: a track of 40 at speed 2 would take 20 seconds and
        // be looked at 20 times.
        var lapSeconds = Scenes.Find<CampCyclistsManager>()!.waypoints.totalLength / rider.hasRewardSpeed;
        for (var second = 0; second < lapSeconds; second++)
        {
            await player.WaitSeconds(1);
            // Blocked signs are gathered by name, so a failure tells which ones a bubble covered.
            Assert.Empty(signs.Where(sign => !player.CanTap(sign.entity)).Select(sign => sign.entity.name));
        }
    }, new() { windowSize = new(540, windowHeight) });

    [Fact]
    public Task A_visit_slides_the_camp_away_with_its_screen_and_puts_it_to_sleep() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var (screen, sign, camera) = (Scenes.Find<CampScreen>()!.entity, Scenes.FindNamed("Gym sign")!, Camera.main!);
        // Both centres are taken before anything moves, since the slide is measured from them.
        var (rest, screenRest) = (Tapping.CenterOf(sign), Tapping.CenterOf(screen));

        await player.Tap("Merge sign");
        await player.Tap("Visit", times: 2);
        // This catches the screen in mid-slide; at rest the distances below would be zero and
        // their ratio meaningless.
        await player.WaitUntil(() => screen.ui.anchorMin.X < -0.4f);
        await Wait.endOfFrame;
        // The sign in the world has to travel as far as the screen, within a tenth: if the screen
        // has moved 300 to the left, the sign must have moved between 270 and 330.
        Assert.Equal(1, (Tapping.CenterOf(sign) - rest).X / (Tapping.CenterOf(screen) - screenRest).X, 0.1);

        await player.WaitForScreen(ScreenType.Merge);
        await Wait.nextFrame;
        Assert.False(camera.isActiveAndEnabled);
        // Find passes over inactive objects unless told otherwise, so null here fits riders that
        // are merely asleep.
        Assert.Null(Scenes.Find<CampCyclist>());
        await player.GoTo(ScreenType.Camp);
        await Wait.endOfFrame;
        Assert.Equal(rest, Tapping.CenterOf(sign));
    });

    [Fact]
    public Task The_camp_upgrade_previews_the_levels_that_exist_and_ends_at_the_last() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var rows = DataManager.instance.campUpgrades;
        rows.RemoveAll(row => row.level == 4);
        var gold = state.gold;

        await player.Tap("Camp sign");
        await player.WaitFor("Camp Upgrade");
        // Levels 1 to 6 are looked for. The camp stands at level 1 and row 4 is gone, so only 2
        // and 3 may be listed.
        Assert.Equal([2, 3], Enumerable.Range(1, 6).Where(level => player.Sees($"Level {level}:")));
        // The double tap must buy one level and take one price, which the level and gold below
        // confirm.
        await player.Tap("Upgrade", times: 2);
        await player.WaitFor("Upgraded");
        Assert.Equal((2, gold - rows.Single(row => row.level == 2).cost_gold), (state.level_camp, state.gold));
        await player.AssertServerAgrees();

        // The camp is now at level 2, and without row 3 nothing follows it.
        rows.RemoveAll(row => row.level == 3);
        await player.Tap("Camp sign");
        await player.WaitFor("Maximum level reached");
    });

    [Fact]
    public Task A_buildings_popup_upgrades_it_while_there_are_levels_and_its_sign_counts_up() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await player.Grant(gold: 500);
        // The gym can go from level 1 to 2 and no further, so it alone loses its Upgrade button
        // after the purchase.
        DataManager.instance.gymUpgrades.RemoveAll(row => row.level > 2);
        foreach (var building in (ScreenType[])[ScreenType.Roadmap, ScreenType.Gym, ScreenType.Merge])
        {
            var sign = Scenes.FindNamed($"{building} sign")!.Require<BuildingSign>();
            await player.Tap(sign);
            await player.Tap("Upgrade");
            await player.Answer("Upgrade");
            // The sign and the popup are awaited together, so neither has to change before the
            // other.
            await player.WaitUntil(() => sign.levelText.plainText == "2" && player.Sees("Upgraded"));
            Assert.True(player.CanTap("Visit"));
            Assert.Equal(building != ScreenType.Gym, player.CanTap("Upgrade"));
            await player.Tap("Close");
            await player.WaitUntilGone("Upgraded");
        }

        Assert.Equal((1, 2, 2, 2), (state.level_camp, state.level_roadmap, state.level_gym, state.level_merge));
        await player.AssertServerAgrees();
    });

    [Fact]
    public async Task A_building_at_its_top_level_offers_no_upgrade()
    {
        using var installation = new Installation();
        // The veteran is arranged in one run and met in the next, so the top levels are those the
        // game loads at its start.
        await installation.Play(player => Veteran.Arrange(player, progress: 1, wealth: 1));
        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            foreach (var building in (ScreenType[])[ScreenType.Roadmap, ScreenType.Gym, ScreenType.Merge])
            {
                await player.ClaimRewards();
                await player.Tap($"{building} sign");
                Assert.False((await player.WaitFor<BuildingPopup>()).upgradeButton.activeSelf);
                await player.Tap("Close");
                await player.WaitUntilGone("Visit");
            }
        });
    }

    [Fact]
    public Task The_players_place_is_read_anew_on_each_return_and_coloured_by_its_rank() => Playtest.Run(async (player, line) =>
    {
        await player.StartAtCamp();
        Assert.True(player.Sees("#1"));

        var place = Scenes.Find<CampLeaderboardPlace>()!;
        // Ranks 9 and 10 stand on either side of the border between gold and silver. Rank 10000 is
        // left out because the place is no longer shown there.
        var medals = new Dictionary<int, Color>
        {
            [9] = place.goldColor,
            [10] = place.silverColor,
            [499] = place.bronzeColor,
            [9999] = place.restColor,
        };
        foreach (var order in medals.Keys.Append(10000))
        {
            line.Answer("player_get_leaderboard", $$"""
                { "data": { "player_get_leaderboard_authorized2":
                    [{ "id_user": "{{AccountManager.instance.localAccount!.id_user}}", "name": "Me", "order": {{order}} }] } }
                """);
            await player.GoTo(ScreenType.Merge);
            // Leaderboard rows are kept for three minutes, so a jump of four makes the return
            // download the answer just set.
            player.clock.Jump(TimeSpan.FromMinutes(4));
            await player.GoTo(ScreenType.Camp);

            // The place is looked up anew after the return, inactive objects included, because it
            // may be hidden at rank 10000.
            place = Scenes.Find<CampLeaderboardPlace>(includeInactive: true)!;
            Assert.Equal(order < 10000, player.Sees($"#{order}"));
            if (medals.TryGetValue(order, out var medal))
                Assert.Equal(medal, place.Require<Label>().color);
        }
    });

    [Fact]
    public Task Each_press_drops_a_sandbag_but_the_balloon_tours_once_and_comes_home() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var balloon = await player.WaitFor<CampBalloon>();
        var home = balloon.transform.position;

        await player.TapModel(balloon);
        await player.WaitSeconds(1);
        await player.TapModel(balloon);
        // Each press has dropped one body, the second while the balloon was already on its tour.
        Assert.Equal(2, Scenes.FindAll<Body>().Count);
        // The balloon must first be far from home; otherwise the wait for its idle state could end
        // before the tour had begun.
        await player.WaitUntil(() => Vector3.Distance(home, balloon.transform.position) > 10);
        await player.WaitUntil(() => balloon.animator.IsIn(CampBalloon.IDLE_STATE));
        await player.WaitSeconds(4);

        Assert.InRange(Vector3.Distance(home, balloon.transform.position), 0, 1);
        Assert.Empty(Scenes.FindAll<Body>());
    });
}
