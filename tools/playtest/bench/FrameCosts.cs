using System.Text.Json.Serialization;
using Backend;
using Engine.Rendering;
using Engine.Ui;
using Minigame;
using Racing;
using Shell;

namespace Playtesting;

/// <summary>What frames cost in the races and on the screens of a finished career.</summary>
static class FrameCosts
{
    const int seatsInRace = 2, reopenings = 5;
    const float secondsAtRest = 2, secondsScrolling = 4, secondsOpening = 0.7f, notchesPerSecond = 12;

    public static async Task Measure(Installation installation, Setup setup)
    {
        var (ridden, sampled) = await installation.Play(RideAndSampleEveryLandscape, setup);
        var visits = await installation.Play(TourTheScreens, setup);
        Report(ridden, sampled);
        Report(visits);
        var steady = sampled.Values.Concat(visits.Select(visit => visit.idle)).ToList();
        Figure.Print("plain_empty_frame_ms", steady.SelectMany(recording => recording.plainEmptyFrames).Median());
        Figure.Print("frame_bytes", steady.Max(recording => recording.bytes.Median()));
    }

    static void Report(Dictionary<string, Recording> ridden, Dictionary<string, Recording> sampled)
    {
        foreach (var (landscape, race) in sampled)
        {
            race.PrintMedians(landscape);
            Figure.Print($"{landscape}_logic_ms", race.logicFrames.Median());
            ridden[landscape].PrintLongest(landscape);
        }
        Figure.Print("race_longest_frame_ms", ridden.Values.Max(race => race.frames.Max()));
        Figure.Print("race_frame_ratio", sampled.Values.Max(race => race.frameRatio));
        Figure.Print("logic_frame_ratio", sampled.Values.Max(race => race.logicFrames.Median() / race.emptyFrames.Median()));
    }

    static void Report(List<Visit> visits)
    {
        foreach (var visit in visits)
        {
            var name = visit.screen.ToString().ToLowerInvariant();
            visit.idle.Print(name);
            visit.scrolling?.Print($"{name}_scrolling");
            Figure.Print($"{name}_first_open_ms", visit.firstOpening.frames.Max());
            visit.firstOpening.PrintLongFrames($"{name}_first_open");
            Figure.Print($"{name}_open_ms", visit.longestFrame);
        }
        var camp = visits.Single(visit => visit.screen == ScreenType.Camp);
        Figure.Print("camp_frame_ratio", camp.idle.frameRatio);
        Figure.Print("ui_frame_ratio", visits.Except([camp]).Max(visit => (visit.scrolling ?? visit.idle).frameRatio));
        Figure.Print("screen_open_ratio", visits.Max(visit => visit.longestFrame / visit.emptyFrameWhileOpening));
        Figure.Print("first_open_longest_ms", visits.Max(visit => visit.firstOpening.frames.Max()));
    }

    /// <summary>
    /// Each landscape's last track, ridden as a player rides it: from the camp, at a player's pace and with every frame drawn.
    /// </summary>
    public static async Task<Dictionary<string, Recording>> RideEveryLandscape(Player player)
    {
        await player.StartAtCamp();
        player.host.keepsPlayersPace = true;
        return await RideEach(player, await ShowTheCamp(player));
    }

    /// <summary>
    /// As <see cref="RideEveryLandscape"/>, and then each ridden again fast, only a turn of frames in every few drawn, for the
    /// ratios.
    /// </summary>
    static async Task<Rides> RideAndSampleEveryLandscape(Player player)
    {
        await player.StartAtCamp();
        player.host.keepsPlayersPace = true;
        var meter = await ShowTheCamp(player);
        var ridden = await RideEach(player, meter);
        player.host.keepsPlayersPace = false;
        return new(ridden, await RideEach(player, meter, logicFramesInTurn: 100));
    }

    static async Task<Dictionary<string, Recording>> RideEach(Player player, FrameMeter meter, int logicFramesInTurn = 0)
    {
        Dictionary<string, Recording> races = [];
        foreach (var landscape in DataManager.instance.tracks.GroupBy(track => track.unity_scene_name))
        {
            // As from the preparation screen: behind the loading bar, and timed from the first frame that shows the race.
            var loading = Riding.LoadRace(landscape.Last(), balance: 1, cyclists: seatsInRace, showLoading: true);
            // The rider sets off with the scene, behind the bar, so that its own first steps fall in no timed frame.
            var ride = player.RideRace();
            races[landscape.Key.ToLowerInvariant()] = await meter.Record(
                RideToResult(meter, Task.WhenAll(loading, ride)), logicFramesInTurn, from: IsRaceInSight);
            await player.WaitForResult();
        }
        return races;
    }

    // The result panel's arrival is part of the race, and each of its frames is drawn so that none escapes the count.
    public static async Task RideToResult(FrameMeter meter, Task ride)
    {
        await ride;
        meter.logicFramesInTurn = 0;
        await Wait.Until(() => Scenes.Find<IResultPanel>() is { visibility: IResultPanel.Visibility.Shown });
    }

    /// <summary>The races of one sitting, ridden at a player's pace and sampled.</summary>
    public sealed record Rides(Dictionary<string, Recording> ridden, Dictionary<string, Recording> sampled);

    public static bool IsRaceInSight() =>
        SprintManager.instance.IsAlive() && !Scenes.FindAll<LoadingBar>().Exists(bar => bar.canvasGroup.alpha >= 1);

    static Task<List<Visit>> TourTheScreens(Player player) => Tour(player, stays: true);

    /// <summary>Only the first opening of each screen, as a newcomer might click through them.</summary>
    public static Task<List<Visit>> OpenEachScreenOnce(Player player) => Tour(player, stays: false);

    static async Task<List<Visit>> Tour(Player player, bool stays)
    {
        await player.StartAtCamp();
        await player.ClaimRewards();
        var meter = await ShowTheCamp(player);
        List<Visit> visits = [];
        foreach (var screen in ScreenTour.screens)
        {
            var opening = await Open(screen);
            var idle = stays ? await meter.Record(player.WaitSeconds(secondsAtRest)) : new();
            var scrolling = stays && LongestList() is { } list ? await meter.Record(ScrollToAndFro(list)) : null;
            visits.Add(new(screen, opening, idle, scrolling, reopenings: []));
        }
        for (var round = 0; round < (stays ? reopenings : 0); round++)
        {
            foreach (var visit in visits)
                visit.reopenings.Add(await Open(visit.screen));
        }
        return visits;

        async Task<Recording> Open(ScreenType screen)
        {
            await ScreenTour.Open(player, screen);
            var opening = await meter.Record(player.WaitSeconds(secondsOpening));
            await player.WaitForScreen(screen);
            return opening;
        }
    }

    // The window shows nothing until the meter draws it. A player looks at the camp before tapping anything, so the first frames
    // that the process draws belong to no race and to no screen's first opening. Nor does the renderer's rehearsal, which a
    // player's window draws behind the loading bar, and which here can only start with the meter.
    static async Task<FrameMeter> ShowTheCamp(Player player)
    {
        var meter = new FrameMeter(player.host);
        await player.WaitSeconds(secondsAtRest);
        await player.WaitUntil(() => !DrawRehearsal.isRequested);
        return meter;
    }

    static ScrollView? LongestList() => Scenes.FindAll<ScrollView>()
        .Where(list => Excess(list) > 0 && Pointer.HitAt(list.viewport.screenRect.center)?.GetInParents<ScrollView>() == list)
        .MaxBy(Excess);

    static float Excess(ScrollView list) =>
        list.isHorizontal ? list.content.width - list.viewport.width : list.content.height - list.viewport.height;

    static Task ScrollToAndFro(ScrollView list)
    {
        var (point, end, direction) = (list.viewport.screenRect.center, Time.realTime + secondsScrolling, 1);
        return Wait.Until(() =>
        {
            direction = list.normalizedPosition switch { > 0.99f => -1, < 0.01f => 1, _ => direction };
            Input.Post(InputEvent.Wheel(point, direction * notchesPerSecond * Time.realDeltaTime));
            return Time.realTime > end;
        }).AsTask();
    }

    public sealed record Visit(
        ScreenType screen, Recording firstOpening, Recording idle, Recording? scrolling, List<Recording> reopenings)
    {
        [JsonIgnore]
        public double longestFrame => reopenings.Select(opening => opening.frames.Max()).Median();
        [JsonIgnore]
        public double emptyFrameWhileOpening => reopenings.SelectMany(opening => opening.emptyFrames).Median();
    }
}
