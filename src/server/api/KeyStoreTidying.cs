using Microsoft.Extensions.Logging;
using Server.Storage;

namespace Server.Api;

/// <summary>
/// Lets the change keys and answers that have run their time go in the background, one short turn on the database at a time,
/// so that a backlog left by a quiet spell, or by a server that was off, goes without a booking to take it and without
/// holding up any request for longer than one step.
/// </summary>
sealed class KeyStoreTidying : IAsyncDisposable
{
    // Keys scattered through a large store cost a page written each: a step of this many takes about a millisecond. Keys
    // lapse by the clock alone, so the store is looked at this often.
    const int lapsedAStep = 16;
    static readonly TimeSpan lookEvery = TimeSpan.FromMinutes(10);

    readonly Database database;
    readonly TimeProvider time;
    readonly Action<LogLevel, string> log;
    readonly CancellationTokenSource stopping = new();
    readonly Task running;

    KeyStoreTidying(Database database, ServerOptions options)
    {
        this.database = database;
        time = options.time;
        log = options.log;
        // On a thread of its own from the start, so that the server does not wait for a backlog before it answers.
        running = Task.Run(RunAsync);
    }

    /// <summary>Starts with a look at once, for what lapsed while the server was off.</summary>
    public static KeyStoreTidying Start(Database database, ServerOptions options) => new(database, options);

    /// <summary>Ends after the step under way, before the database is closed.</summary>
    public async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync();
        await running.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        stopping.Dispose();
    }

    async Task RunAsync()
    {
        using var timer = new PeriodicTimer(lookEvery, time);
        do
        {
            // A test's clock ticks on the thread that moves it, which must not be kept for the whole backlog.
            await Task.Run(LetBacklogGoAsync);
        }
        while (await timer.WaitForNextTickAsync(stopping.Token));
    }

    async Task LetBacklogGoAsync()
    {
        try
        {
            while (!stopping.IsCancellationRequested && await StepAsync())
                database.FoldLog();
        }
        catch (Exception error)
        {
            // The lapsed keys are never answered, so the store only grows meanwhile; the next look tries again.
            log(LogLevel.Error, $"Letting lapsed change keys go failed: {error}");
        }
    }

    // Each step is a transaction of its own, so the requests that came meanwhile take their turns before the next. A step lost
    // to a power cut is taken again, so its commit does not wait for the disk; the fold after it writes it out of the turn.
    async Task<bool> StepAsync()
    {
        using var transaction = await database.BeginAsync(writes: true, lasting: false);
        var more = RequestKeys.LetLapsedGo(transaction, time.GetUtcNow().UtcDateTime, lapsedAStep);
        transaction.Commit();
        return more;
    }
}
