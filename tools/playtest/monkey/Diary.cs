/*
 * Turns the events of a monkey's sitting into Findings. Actions, requests, faults, screens and
 * race ends come in through the Note methods, which keep the latest lines as the lead-up that
 * Report copies into a trouble. Logged errors first wait in unreadErrors, which ReadLog, called by
 * Note and Look, drains and sorts. An error still in that queue counts as unexpected to LogWatch,
 * so the last Note or Look decides which errors are judged here.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using GraphQL;
using Minigame;
using Shell;

namespace Playtesting;

/// <summary>Watches a sitting of the monkey, and writes down what it does, what it sees and what goes wrong.</summary>
sealed class Diary
{
    const int leadUpLength = 14;

    // A line of a stack trace, which only an exception's text form holds.
    static readonly Regex traceLine = new(@"^\s+at \S+\(", RegexOptions.Multiline);

    readonly MonkeyPlan plan;
    readonly Queue<string> latest = [];
    readonly ConcurrentQueue<(LogEntry entry, Exception? exception)> unreadErrors = [];
    readonly LatelyThrown thrown = new();
    AccountManager? accounts;

    public Diary(Player player, MonkeyPlan plan, string? account)
    {
        this.plan = plan;
        findings = new() { account = account };
        // The exception is looked up while the entry is being logged, since LatelyThrown keeps a
        // limited number and may have dropped it by the time ReadLog runs.
        Log.written += entry =>
        {
            // The connection dialog, for one, logs the exception that it caught as text.
            if (entry.level == LogLevel.Error)
                unreadErrors.Enqueue((entry, entry.exception ?? thrown.In(entry.message)));
        };

        // What is logged while the game quits is not read here any more, and fails the sitting.
        player.log.Expect(entry => !unreadErrors.Any(unread => unread.entry == entry));
        ScreenManager.onScreenChange += NoteScreen;
        Finish.finished += NoteRaceEnd;
    }

    public Findings findings { get; }

    public void Note(string happening)
    {
        // Errors logged before this happening are filed first, so that their lead-up ends before
        // it.
        ReadLog();
        Write(happening);
    }

    /// <summary>
    /// ReadLog writes through this and not through Note, which would call ReadLog again.
    /// </summary>
    void Write(string happening)
    {
        latest.Enqueue($"{Time.realTime,8:0.00} s  {happening.ReplaceLineEndings(" ")}");
        if (plan.isTraced)
            Console.WriteLine(latest.Last());
        if (latest.Count > leadUpLength)
            latest.Dequeue();
    }

    public void NoteAction(string action) => Note($"#{++findings.actions} {action}");

    public void NoteRequest(Line.Sent request)
    {
        findings.requests++;
        findings.operations.Add(request.operation);
        Note($"  -> {(plan.isTraced ? Credentials.Mask(request.query) : request.operation)}");
    }

    public void NoteFault(string fault)
    {
        findings.faults++;
        Note($"  !! {fault}");
    }

    public void Report(Trouble trouble, string description) => findings.troubles.Add(new(trouble, description, [.. latest]));

    /// <summary>Takes stock between two actions.</summary>
    public void Look()
    {
        ReadLog();
        findings.popups.UnionWith(Scenes.FindAll<AbstractPopup>().Select(popup => popup.GetType().Name));

        // Logging out or in, which is the player's own doing, makes a new manager.
        if (accounts is not null && accounts != AccountManager.instance)
        {
            // With no account to compare, the check below accepts whatever the new manager holds.
            findings.account = null;
            findings.logOuts++;
        }
        accounts = AccountManager.instance;
        var held = accounts.localAccount?.id_user;
        // If the same manager goes from an account to none, this reports it once: null is stored
        // afterwards, and the next Look has nothing to compare.
        if (findings.account is not null && held != findings.account)
            Report(Trouble.AccountLost, $"The device now holds {(held is null ? "no" : "another")} account.");
        findings.account = held;
    }

    /// <summary>
    /// Sorts each error by the first case that fits: words without exception or stack trace, an
    /// injected failure if the plan has faults, a GraphQLException after at least one fault, or
    /// else a trouble. A server's refusal before the first fault is therefore a trouble.
    /// </summary>
    void ReadLog()
    {
        while (unreadErrors.TryDequeue(out var unread))
        {
            var (entry, exception) = unread;
            if (exception is null && !traceLine.IsMatch(entry.message))
            {
                findings.errorLines.Add(entry.message);
                if (plan.isTraced)
                    Console.WriteLine($"{Time.realTime,8:0.00} s    <- logged: {entry.message.ReplaceLineEndings(" ")}");
            }
            else if (plan.hasFaults && (exception is null ? Faults.IsInjected(entry.message) : Faults.IsInjected(exception)))
                findings.failuresLogged++;
            else if (findings.faults > 0 && exception is GraphQLException refusal)
            {
                findings.refusals.Add(refusal.firstMessage ?? refusal.Message);
                Write($"  <- refused: {findings.refusals[^1]}");
            }
            else
                Report(Trouble.Error, entry.exception is null ? entry.message : $"{exception}");
        }
    }

    void NoteScreen(ScreenBase? screen)
    {
        if (screen is null)
            return;
        findings.screens.Add($"{screen.screenType}");
        Note($"  == {screen.screenType}");
    }

    void NoteRaceEnd()
    {
        // Without a finish the pattern fails, and the race counts as lost.
        var isWon = SprintManager.instance.finish is { hasPlayerFinished: true, place: 1 };
        _ = isWon ? findings.racesWon++ : findings.racesLost++;
        Note($"  == the race is {(isWon ? "won" : "lost")}");
    }
}
