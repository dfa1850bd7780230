/*
 * Drives the roadmap screen through taps and checks which track is selected, where the map stands,
 * how far the road is green and what an upgrade costs. The tests start at the camp, bring the
 * account into the needed state with skipped tracks, granted or spent gold, and then open the
 * roadmap. Screen objects are read directly for positions, while the account is read through the
 * state that Backstage provides. The upgrade tests end by comparing the client's account with the
 * server's.
 */
using Backend;
using GraphQL.Data;
using Meta;
using Playtesting;
using Racing;
using Shell;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class RoadmapTests
{
    [Fact]
    public Task Taps_select_and_open_tracks_and_the_map_remembers_its_place() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await player.SkipTracks(6);
        var roadmap = await player.OpenRoadmap();
        Assert.Null(roadmap.selectedButton);
        Assert.True(player.CanTap("RoadmapButton_7"));
        Assert.Equal(new Vector2(348, 2830), roadmap.trackButtons[10].ui.anchoredPosition);
        // Six skipped tracks leave the seventh as the next to ride, which is index 6 in the array.
        // The green road must reach exactly that button.
        Assert.Equal(roadmap.trackButtons[6].ui.anchoredPosition.Y, GreenEnd(roadmap), tolerance: 0.1);

        await player.Tap("RoadmapButton_6");
        await player.WaitSeconds(1);
        Assert.True(player.Sees("Limpet Sands"));
        // The popup has to fit on the display and stay below the info panel. The extra 0.1 only
        // absorbs rounding.
        Assert.InRange(roadmap.popup.ui.screenRect.max.X, 0, Display.size.X + 0.1f);
        Assert.InRange(roadmap.popup.ui.screenRect.max.Y, 0, roadmap.infoPanel.screenRect.y);
        Assert.Equal(roadmap.selectedButton!.transform.position.X, roadmap.popup.bubblePointer.position.X, tolerance: 0.1);

        // A tap on the popup itself must not count as a tap beside it: the selection survives this
        // one and ends with the next, at the left edge of the display.
        await player.Tap("Limpet Sands");
        Assert.NotNull(roadmap.selectedButton);
        await player.TapAt(new Vector2(2, Display.size.Y / 2));
        Assert.False(player.Sees("Limpet Sands"));

        // Track 7 has not been won yet, so 8 is still locked. Refusing it must leave nothing
        // selected.
        await player.Tap("RoadmapButton_8");
        await player.WaitFor("Win previous track first");
        await player.Answer("Close");
        Assert.Null(roadmap.selectedButton);

        await player.Tap("RoadmapButton_5");
        await player.WaitSeconds(1);
        // Compared without a tolerance after the return from the camp, so the map must have come
        // to rest when this is read. That is what the second of waiting is for.
        var place = roadmap.container.anchoredPosition;
        await player.GoTo(ScreenType.Camp);
        roadmap = await player.OpenRoadmap();
        Assert.Equal((5, place), (roadmap.selectedButton?.trackNumber, roadmap.container.anchoredPosition));

        await player.Tap("RoadmapButton_5", times: 2);
        await player.WaitForScreen(ScreenType.Preplay);
        var preplay = await player.WaitFor<PreplayScreen>();
        Assert.Equal((5, TrackState.Finished), (preplay.trackData.id_track, preplay.trackState));
    });

    [Fact]
    public Task With_every_track_won_it_opens_at_the_end_of_a_green_road() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        // This first visit gives the map a place to remember. After the tracks are skipped it must
        // open at the last track all the same, not at the remembered place.
        await player.OpenRoadmap();
        await player.GoTo(ScreenType.Camp);
        await player.SkipTracks(30);

        var roadmap = await player.OpenRoadmap();
        Assert.Null(roadmap.selectedButton);
        Assert.True(player.CanTap("RoadmapButton_30"));
        // The green may run past the upper end of the container, so only a lower bound is checked.
        Assert.True(GreenEnd(roadmap) >= roadmap.container.height);
    });

    [Fact]
    public Task Upgrades_take_their_exact_price_and_end_at_the_top_level() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        // Leaves 249 gold, one short of the price. The single coin granted later makes it 250, and
        // the balance of 0 after the upgrade proves that exactly 250 was taken.
        await player.Spend(ResourceType.GOLD, state.gold - 249);
        await player.OpenRoadmap();
        await player.Tap("Upgrade");
        await player.Answer("Upgrade");
        await player.WaitFor("Yikes");
        await player.Answer("Close");

        await player.Grant(gold: 1);
        await player.UpgradeRoadmap();
        await player.WaitFor("Level 2");
        Assert.Equal((2, 0), (state.level_roadmap, state.gold));

        await player.Grant(gold: 10_000);
        // UpgradeRoadmap buys one level at a time, and the 10,000 gold must last up to level 6,
        // where the button stops working.
        while (state.level_roadmap < 6)
            await player.UpgradeRoadmap();
        Assert.False(player.CanTap("Upgrade"));
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task The_last_level_bought_from_the_camp_as_the_roadmap_opens_takes_its_upgrade_away() =>
        Playtest.Run(async (player, line) =>
        {
            await player.StartAtCamp();
            await player.Grant(gold: 10_000);
            // The top level comes from the game's own table, so the test still holds when levels
            // are added. The loop below stops one short of it, which leaves the last purchase for
            // the camp.
            var last = DataManager.instance.roadmapUpgrades.Max(row => row.level);
            while (state.level_roadmap < last - 1)
                await player.UpgradeRoadmap();
            await player.GoTo(ScreenType.Camp);

            await player.Tap("Roadmap sign");
            await player.Tap("Upgrade");
            // The upgrade request is held back while the block runs, so the roadmap opens with the
            // level still at last - 1 and rightly offers the upgrade. Once the request is let go
            // the level rises under the open screen, and the button has to go without the roadmap
            // being opened again.
            await line.Holding("upgrades_upgrade_roadmap", async () =>
            {
                await player.Answer("Upgrade");
                await player.Tap("Visit");
                await player.OpenRoadmap();
                Assert.True(player.CanTap("Upgrade"));
            });

            await player.WaitUntil(() => state.level_roadmap == last);
            await player.ClaimRewards();
            Assert.False(player.CanTap("Upgrade"));
            await player.AssertServerAgrees();
        });

    /// <summary>
    /// Gives the upper end of the green road in the container's coordinates. The mask's top padding
    /// cuts the green off from above, so it is subtracted from the mask's upper edge: an edge at
    /// 3000 with a padding of 400 ends the green at 2600.
    /// </summary>
    static float GreenEnd(RoadmapScreen roadmap) =>
        roadmap.lineGreenMask.ui.RectIn(roadmap.container).max.Y - roadmap.lineGreenMask.padding.top;
}
