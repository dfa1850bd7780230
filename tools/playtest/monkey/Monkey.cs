/*
 * Drives the game with random input, one action for each call of Act: riding a race that is under
 * way, filling a text field, or a draw from the weighted repertoire. Targets says where to aim,
 * and an action notes itself in the diary before it posts input, so that a trouble it causes has
 * it in the lead-up. Actions may end before their effects do, and a drag may leave the pointer
 * down, so the next one must not count on a settled game.
 */
using Engine.Text;
using Engine.Ui;
using Minigame;

namespace Playtesting;

/// <summary>Does at random whatever a player, a window and a clock can do, often before the last thing has ended.</summary>
sealed class Monkey
{
    /// <summary>The name and the password of an advanced account, which the monkey types often enough to log in to it.</summary>
    public const string favouriteWord = "Monkey";

    static readonly string[] junk =
    [
        "", " ", "Anonymous", "Zoë Ångström", "自転車", "🚲🚲", "a\u0301\u200d\u202e", "\0\t\n",
        "\"} mutation {\\", "'; DROP TABLE x;--", "<b><size=900><sprite name=../x>", "{0} %s $1", "-1", new('W', 400),
    ];

    static readonly (int width, int height)[] windows =
        [(540, 960), (540, 1200), (360, 640), (1920, 1080), (300, 1400), (97, 131)];
    static readonly float[] absences = [2, 45, 600, 3_600, 30_000, 100_000];

    readonly Player player;
    readonly Diary diary;
    readonly Targets targets;
    readonly Func<Task>[] repertoire;

    public Monkey(Player player, Diary diary)
    {
        (this.player, this.diary) = (player, diary);
        // Reads player through whim, so the fields above must be set first.
        targets = new Targets(whim);
        (int share, Func<Task> action)[] shares =
        [
            (48, Tap), (16, DoubleTap), (5, TapAnywhere), (12, Drag), (4, Scroll), (4, Back), (4, Type),
            (2, Resize), (2, Pause), (2, JumpClock), (1, Idle),
        ];
        // Each action stands in the array as often as its share. The shares add up to 100, so an
        // even pick gives Tap 48 times in 100, and a new entry lowers the odds of the others.
        repertoire = [.. shares.SelectMany(entry => Enumerable.Repeat(entry.action, entry.share))];
    }

    Chance whim => player.whim;

    public async Task Act()
    {
        if (OneIn(12))
            targets.mood = whim.Pick(Enum.GetValues<Mood>());

        // Random input alone would never win a race, nor get far with a form.
        if (SprintManager.instance.IsAlive() && !SprintManager.instance.finish.gameOver && OneIn(2))
            await Ride();
        else if (OneIn(3) && targets.Pick<TextField>() is { } field)
            await Fill(field);
        else
            await whim.Pick(repertoire)();

        // Three times in four a pause follows, up to 0.4 s or, for one pause in five, up to 1.5 s.
        // Otherwise the next act can break in at once.
        if (!OneIn(4))
            await player.WaitSeconds(whim.Range(0, OneIn(5) ? 1.5f : 0.4f));
    }

    bool OneIn(int chances) => whim.Range(0, chances) == 0;

    /// <summary>
    /// Falls back on a random point, so that an action has somewhere to go when no target fits.
    /// </summary>
    Target Aim<T>() where T : class => targets.Pick<T>() ?? new Target("nothing", targets.Anywhere());

    Task Tap()
    {
        var target = Aim<IPressHandler>();
        diary.NoteAction($"tap {target.name}");
        return player.TapAt(target.point);
    }

    /// <summary>The second tap may even fall into the same frame.</summary>
    async Task DoubleTap()
    {
        var target = Aim<IPressHandler>();
        diary.NoteAction($"double tap {target.name}");
        // Posted without waiting for a frame. If the pause is skipped, TapAt adds the second tap
        // before its first wait, and both land in one frame.
        Input.Post(InputEvent.PointerDown(target.point));
        Input.Post(InputEvent.PointerUp(target.point));
        if (!OneIn(4))
            await player.WaitSeconds(whim.Range(0, 0.3f));
        await player.TapAt(target.point);
    }

    Task TapAnywhere()
    {
        diary.NoteAction("tap anywhere");
        return player.TapAt(targets.Anywhere());
    }

    /// <summary>Now and then the pointer stays down, so that whatever comes next breaks into the drag.</summary>
    async Task Drag()
    {
        var (from, to) = (Aim<IDraggable>(), OneIn(3) ? targets.Anywhere() : Aim<IDraggable>().point);
        // Two times in three a matching pair, if FindPair gives one, replaces the random drag.
        if (!OneIn(3) && player.FindPair() is var (dragged, match))
            (from, to) = (new Target("a tile to its match", Tapping.CenterOf(dragged.entity)), Tapping.CenterOf(match.entity));
        var letsGo = !OneIn(8);
        diary.NoteAction($"{(letsGo ? "drag" : "drag and hold")} {from.name}");
        await player.Press(from.point);
        await player.MoveTo(to, whim.Range(0, 0.3f));
        if (letsGo)
            await player.Release();
    }

    Task Scroll()
    {
        diary.NoteAction("scroll");
        return player.Scroll(Aim<IWheel>().point, whim.Range(-12, 13));
    }

    Task Back()
    {
        diary.NoteAction("back key");
        return player.Back();
    }

    Task Type()
    {
        var key = whim.Pick(Enum.GetValues<Key>());
        diary.NoteAction($"type junk, then {key}");
        // Posted without a wait, so that the text and the key press fall into one frame.
        Input.Post(InputEvent.Typed(whim.Pick(junk)));
        return player.PressKey(key);
    }

    async Task Fill(Target field)
    {
        diary.NoteAction($"fill {field.name}");
        await player.TapAt(field.point);
        // Selected first, so that the new text replaces the old rather than joining it.
        await player.PressKey(Key.SelectAll);
        await player.Type(OneIn(2) ? favouriteWord : whim.Pick(junk));
    }

    async Task Resize()
    {
        var (width, height) = whim.Pick(windows);
        diary.NoteAction($"resize to {width}x{height}");
        Display.Resize(width, height);
        await Wait.nextFrame;
    }

    async Task Pause()
    {
        var absence = TimeSpan.FromSeconds(whim.Pick(absences));
        diary.NoteAction($"minimise for {absence}");
        // Unlike Player.StepAway, this waits a single frame and not for quiet, so requests can
        // still be under way when the calendar jumps.
        player.host.session.loop.SetPaused(true);
        await Wait.nextFrame;
        player.clock.Jump(absence);
        player.host.session.loop.SetPaused(false);
    }

    async Task JumpClock()
    {
        // One jump in four goes back: 600 then means ten minutes into the past. Jump leaves the
        // steady ticks alone, so no timer falls due by it.
        var jump = TimeSpan.FromSeconds(whim.Pick(absences) * (OneIn(4) ? -1 : 1));
        diary.NoteAction($"move the clock by {jump}");
        player.clock.Jump(jump);
        await Wait.nextFrame;
    }

    Task Idle()
    {
        diary.NoteAction("do nothing");
        return player.WaitSeconds(whim.Range(1f, 6));
    }

    Task Ride()
    {
        // Drawn once, outside the lambda, which would otherwise move the end at each check.
        var end = Time.realTime + whim.Range(1f, 60);
        diary.NoteAction("ride");
        return player.RideRace(until: () => Time.realTime > end);
    }
}
