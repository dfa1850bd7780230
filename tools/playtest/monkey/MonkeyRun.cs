namespace Playtesting;

/// <summary>Lets the monkey loose on one installation, for several sittings that each end wherever it happens to be.</summary>
static class MonkeyRun
{
    const int actionsPerSitting = 1000;
    const int actionsPerCheck = 220;

    public static async Task<List<Findings>> Play(MonkeyPlan plan)
    {
        using var installation = new Installation();
        List<Findings> sittings = [];
        try
        {
            if (plan.isAdvanced)
                await installation.Play(Veteran.Arrange, plan.SetupOf(sitting: 0));
            for (var left = plan.actions; left > 0; left -= actionsPerSitting)
                await Sit(plan, Math.Min(left, actionsPerSitting));

            // On a sound line, the game has to come up with the same account, and agree with the server.
            await Sit(plan with { hasFaults = false }, actions: 0);
        }
        catch (PlaytestException failure)
        {
            sittings.Add(new Findings { troubles = [new(Trouble.Crash, failure.Message, [])] });
        }
        return sittings;

        async Task Sit(MonkeyPlan terms, int actions)
        {
            var setup = plan.SetupOf(sittings.Count + 1) with { startsGame = false };
            sittings.Add(await installation.Play(StoryOf(terms, actions, sittings.LastOrDefault()?.account), setup));
        }
    }

    static Func<Player, Task<Findings>> StoryOf(MonkeyPlan plan, int actions, string? account) => async player =>
    {
        var diary = new Diary(player, plan, account);
        var line = Connect(player, plan, diary);
        player.StartGame();

        var monkey = new Monkey(player, diary);
        for (var done = 1; done <= actions; done++)
        {
            await monkey.Act();
            diary.Look();
            if (done % actionsPerCheck == 0 && !await Check(player, plan, diary))
                break;
        }
        if (actions == 0)
            await Check(player, plan, diary);

        // No frames run while the game quits, so nothing may be left waiting for them.
        line.route = null;
        await Wait.Until(() => player.host.session.loop.isIdle);
        diary.Look();
        diary.findings.repeatsAnswered = player.host.session.repeatsAnswered;
        return diary.findings;
    };

    static Line Connect(Player player, MonkeyPlan plan, Diary diary)
    {
        var line = Line.Tap();
        var usual = Passage.Lasting(plan.secondsPerRequest);
        var faults = new Faults(new Chance(player.whim.Range(0, int.MaxValue)), diary);
        line.route = request =>
        {
            diary.NoteRequest(request);
            return plan.hasFaults ? faults.Route(request, usual) : usual;
        };
        return line;
    }

    /// <summary>False when the sitting cannot usefully go on.</summary>
    static async Task<bool> Check(Player player, MonkeyPlan plan, Diary diary)
    {
        diary.Note("Heading for the camp");
        if (!await player.ReturnToCamp())
        {
            diary.Report(Trouble.Stuck, $"On the screen: {string.Join(" | ", player.texts)}");
            return false;
        }

        // A request that was cut off leaves the two apart until the next start.
        var differences = plan.hasFaults ? [] : await player.MeasureDrift();
        foreach (var difference in differences)
            diary.Report(Trouble.Drift, difference);
        return differences.Count == 0;
    }
}
