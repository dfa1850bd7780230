using System.CommandLine;
using Backend;
using Desktop;
using Engine.Rendering;
using Shell;

namespace Playtesting;

/// <summary>
/// The verb that checks that a race and the screens draw nothing in a way that the renderer has not drawn before, since the
/// graphics card's driver would build its code for it in that frame. Only the rehearsal that the loading screen asks for may
/// draw anew, and it must have been drawn.
/// </summary>
static class FirstDraws
{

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
            var check = await installation.Play(RaceAndTour, new() { opensWindow = true });
            foreach (var state in check.firsts)
                Console.Error.WriteLine($"First drawn in play: {state}");
            if (check.stillRequested)
                Console.Error.WriteLine("The rehearsal was asked for, and the renderer never drew it all.");
            if (check.statesRehearsed == 0)
                Console.Error.WriteLine("The rehearsal drew no way of drawing for the first time.");
            Figure.Print("frames_checked", check.framesChecked);
            Figure.Print("states_rehearsed", check.statesRehearsed);
            Figure.Print("states_first_drawn_in_play", check.firsts.Count);
            return check is { firsts: [], stillRequested: false, statesRehearsed: > 0 } ? 0 : 1;
        }
        catch (PlaytestException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>What the frames of a sitting drew for the first time, in the rehearsal and after it.</summary>
    /// <param name="framesChecked">The frames drawn from the camp's first on, but for those of the rehearsal.</param>
    /// <param name="statesRehearsed">The ways of drawing first drawn in frames that began with the rehearsal asked for.</param>
    /// <param name="firsts">Those first drawn in the frames checked.</param>
    public sealed record Check(int framesChecked, int statesRehearsed, List<string> firsts, bool stillRequested);

    // Every frame of the sitting is drawn, as in the player's window, so that the rehearsal runs where it does for them. The
    // frames of the start-up, before the camp, are the first to draw anything, and are not checked.
    static async Task<Check> RaceAndTour(Player player)
    {
        var (framesChecked, statesRehearsed, checks, firsts) = (0, 0, false, new List<string>());
        var window = player.host.window!;
        window.waitsForRefresh = false;
        player.host.frameEnded += () =>
        {
            // The rehearsal may take several frames: it is under way until the renderer has drawn the whole of it.
            var rehearses = DrawRehearsal.isRequested;
            checks |= ScreenManager.instance?.currentScreen?.screenType == ScreenType.Camp;
            window.events.Poll();
            window.Draw();
            window.Present();
            if (rehearses)
                statesRehearsed += DrawCounter.firstStates.Count;
            else if (checks)
            {
                framesChecked++;
                firsts.AddRange(DrawCounter.firstStates.Select(state => $"{state} (frame {Time.frame})"));
            }
        };

        await player.StartAtCamp();
        foreach (var screen in ScreenTour.screens)
        {
            await ScreenTour.Open(player, screen);
            await player.WaitForScreen(screen);
            await player.WaitSeconds(1);
        }
        await ScreenTour.Open(player, ScreenType.Preplay);
        await player.WaitForScreen(ScreenType.Preplay);

        // The first landscape's race, with its finish and its result panel, behind the loading bar as from the preparation
        // screen.
        var loading = Riding.LoadRace(DataManager.instance.tracks.First(), balance: 1, cyclists: 2, showLoading: true);
        var ride = player.RideRace();
        await loading;
        await ride;
        await player.WaitForResult();
        await player.WaitSeconds(2);
        return new(framesChecked, statesRehearsed, firsts, DrawRehearsal.isRequested);
    }
}
