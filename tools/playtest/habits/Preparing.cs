using Backend;
using GraphQL;
using GraphQL.Data;
using Minigame;
using Racing;
using Shell;

namespace Playtesting;

/// <summary>From the roadmap to the start line, or to a simulated result.</summary>
public static class Preparing
{
    extension(Player player)
    {
        /// <summary>Goes there by the bottom bar, or back from the preparation.</summary>
        public async Task<RoadmapScreen> OpenRoadmap()
        {
            await player.WaitUntil(() => ScreenManager.instance is { inTransition: false });
            if (ScreenManager.instance!.currentScreen is PreplayScreen)
                await player.Tap("Back");
            else if (ScreenManager.instance.currentScreen is not RoadmapScreen)
                await player.GoTo(ScreenType.Roadmap);
            await player.WaitForScreen(ScreenType.Roadmap);
            return await player.WaitFor<RoadmapScreen>();
        }

        /// <summary>Opens the preparation for a track by its number, or for the ready one; with all won, for the last.</summary>
        public async Task<PreplayScreen> PickTrack(int? number = null)
        {
            await player.TapPlay(number);
            await player.WaitForScreen(ScreenType.Preplay);
            return await player.WaitFor<PreplayScreen>();
        }

        /// <summary>The taps of <see cref="PickTrack"/>, without waiting for the screen.</summary>
        public async Task TapPlay(int? number = null)
        {
            var roadmap = await player.OpenRoadmap();
            var button = number is { } wanted
                ? roadmap.trackButtons[wanted - 1]
                : roadmap.trackButtons.FindLast(track => track.state != TrackState.Locked)!;
            if (!button.selected)
            {
                // The bubble of another track may lie over the button; a press on the map's edge puts it away.
                await player.TapAt(new Vector2(2, Display.size.Y / 2));
                await player.Tap(button);
            }
            await player.ScrollTo(roadmap.popup.entity);
            await player.Tap("Play", within: roadmap.popup.entity);
        }

        /// <summary>Taps a cyclist's card and waits until it has flown into the first free slot.</summary>
        public async Task Seat(CyclistEntry cyclist)
        {
            var screen = await player.WaitFor<PreplayScreen>();
            await player.Tap(screen.crew.GetCard(cyclist)!.portraitImage);
            await player.WaitUntil(() => screen.team.HasCyclist(cyclist), what: "the card to reach its slot");
        }

        public async Task Unseat(PreplayTeamSlot slot)
        {
            var card = (await player.WaitFor<PreplayScreen>()).crew.GetCard(slot.cyclist!)!;
            await player.Tap(slot.portraitImage);
            await player.WaitUntil(() => !card.selected, what: "the card to return to the crew");
        }

        /// <summary>Seats the strongest team that may start, and returns whether there is one.</summary>
        public async Task<bool> SeatBestTeam()
        {
            var screen = await player.WaitFor<PreplayScreen>();
            foreach (var slot in screen.team.teamSlots.Where(slot => slot.cyclist is not null))
                await player.Unseat(slot);
            while (screen.team.GetFreeSlot() is { } free
                && PreplayHintSystem.GetStrongestCrewMember(screen.crew.GetSelectableCrew(), free.isMainCyclist) is { } card)
                await player.Seat(card.cyclist!);
            return screen.team.mainSlot.cyclist is not null && screen.teamPower >= screen.minPower;
        }

        /// <summary>Pays the energy and goes to the start line. Only a team below the optimal power may ride.</summary>
        public async Task<SprintManager> StartPreparedRace(int times = 1)
        {
            await player.Tap((await player.WaitFor<PreplayScreen>()).startButtonLarge, times);
            return await player.WaitFor<SprintManager>();
        }

        /// <summary>Pays the energy and waits for the result, which is left to be claimed.</summary>
        public async Task<AfterSimulationScreen> SimulateRace(int times = 1)
        {
            var screen = await player.WaitFor<PreplayScreen>();
            await player.Tap(screen.hasOptimalPower ? screen.simulateButtonLarge : screen.simulateButton, times);
            await player.WaitForScreen(ScreenType.AfterSimulation);
            return await player.WaitFor<AfterSimulationScreen>();
        }

        /// <summary>Claims a simulated race, with the levels and achievements that follow. Ends at the preparation.</summary>
        public async Task ClaimSimulation(int times = 1)
        {
            var result = await player.WaitFor<AfterSimulationScreen>();
            await player.ClaimRewards();
            await player.Tap("Claim", times, within: result.entity);
            await player.WaitForScreen(ScreenType.Preplay);
            await player.ClaimRewards();
        }

        /// <summary>Buys the roadmap's next level, which the player must be able to pay.</summary>
        public async Task UpgradeRoadmap()
        {
            await player.OpenRoadmap();
            await player.Tap("Upgrade");
            await player.Answer("Upgrade");
            await player.ClaimRewards();
        }

        /// <summary>Books unpaid wins on the first tracks, for a story that begins later in the career.</summary>
        public async Task SkipTracks(int count)
        {
            var state = AccountManager.player;
            var tracks = DataManager.instance.tracks.Take(count);
            foreach (var track in tracks.ExceptBy(state.finished_track_ids, track => track.id_track))
            {
                await ServerApi.instance.TrackCompletedAuthorizedAsync(
                    new MinigameReward(0, 0, null), track.id_track, place: 1, track.power, simulation: true);
                state.MarkTrackFinished(track.id_track);
                state.racesSimulate++;
                state.racesWin++;
            }
            await player.ClaimRewards();
        }
    }
}
