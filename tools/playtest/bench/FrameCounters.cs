using System.Runtime;

namespace Playtesting;

/// <summary>
/// What ran in a frame besides the game's own work: methods compiled on the game's thread and on others, and collections.
/// Read on the game's thread at the start and end of a frame.
/// </summary>
readonly record struct FrameCounters(long ownCompiles, TimeSpan ownCompiling, long allCompiles, int collections, TimeSpan pauses)
{
    public static FrameCounters Read() => new(
        JitInfo.GetCompiledMethodCount(currentThread: true),
        JitInfo.GetCompilationTime(currentThread: true),
        JitInfo.GetCompiledMethodCount(currentThread: false),
        GC.CollectionCount(0),
        GC.GetTotalPauseDuration());

    public static FrameCounters operator -(FrameCounters end, FrameCounters start) => new(
        end.ownCompiles - start.ownCompiles,
        end.ownCompiling - start.ownCompiling,
        end.allCompiles - start.allCompiles,
        end.collections - start.collections,
        end.pauses - start.pauses);

    /// <summary>Compiled on other threads: the runtime's own, optimising again what is called often, and any compiling ahead.</summary>
    public long otherCompiles => allCompiles - ownCompiles;
}
