using System.CommandLine;
using Backend;
using Desktop;
using Engine.Rendering;
using Shell;

namespace Playtesting;

/// <summary>
/// The verb that checks that a race and the screens draw nothing in a way that the renderer has not drawn before, since the
/// graphics card's driver would build its code for it in that frame. Only the loading bar's rehearsal may draw anew.
/// </summary>
static class FirstDraws
{
    static readonly ScreenType[] tour =
        [ScreenType.Shop, ScreenType.Gym, ScreenType.Achievements, ScreenType.Merge, ScreenType.Roadmap, ScreenType.Camp];

    public static Command Verb()
    {
        var verb = new Command("draws", "Fails when a race or a screen draws in a way first met in play. Needs a display.");
        verb.SetAction(_ => Run());
        return verb;
    }

    static async Task<int> Run()
    {
        try
        {
            // The real program goes by the wall clock, and the account must not lie in its future.
            using var installation = new Installation { now = DateTimeOffset.UtcNow.AddDays(-1) };
            await installation.Play(player => Veteran.Arrange(player, progress: 1, wealth: 100));
            var firsts = await installation.Play(RaceAndTour, new() { opensWindow = true });
            foreach (var state in firsts)
                Console.Error.WriteLine($"First drawn in play: {state}");
            Figure.Print("states_first_drawn_in_play", firsts.Count);
            return firsts.Count == 0 ? 0 : 1;
        }
        catch (PlaytestException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    static async Task<List<string>> RaceAndTour(Player player)
    {
        await player.StartAtCamp();
        List<string> firsts = [];
        var window = player.host.window!;
        window.waitsForRefresh = false;
        player.host.frameEnded += () =>
        {
            var rehearses = DrawRehearsal.isRequested;
            window.events.Poll();
            window.Draw();
            window.Present();
            if (!rehearses)
                firsts.AddRange(DrawCounter.firstStates.Select(state => $"{state} (frame {Time.frame})"));
        };

        foreach (var screen in tour)
        {
            await player.TapTab(screen);
            await player.WaitForScreen(screen);
            await player.WaitSeconds(1);
        }
        await player.TapPlay();
        await player.WaitForScreen(ScreenType.Preplay);
        await player.WaitSeconds(1);

        // The first landscape's race, with its finish and its result panel, behind the loading bar as from the preparation
        // screen.
        var loading = Riding.LoadRace(DataManager.instance.tracks.First(), balance: 1, cyclists: 2, showLoading: true);
        var ride = player.RideRace();
        await loading;
        await ride;
        await player.WaitForResult();
        await player.WaitSeconds(2);
        return firsts;
    }
}
