namespace Playtesting;

/// <summary>A frame that took longer than a player may notice, and what ran in it. Times are in milliseconds.</summary>
/// <param name="index">Its place among the recording's drawn frames, from 0.</param>
/// <param name="logic">The frame's own work, before it was handed to OpenGL.</param>
/// <param name="counters">What the runtime did within the whole frame.</param>
/// <param name="draws">Draw calls, clears and copies included.</param>
/// <param name="firstStates">The state combinations that the process drew for the first time in this frame.</param>
sealed record LongFrame(int index, double total, double logic, FrameCounters counters, int draws, string[] firstStates)
{
    /// <summary>Two frames' worth at 60 frames a second.</summary>
    public const double threshold = 33;

    /// <summary>One line that starts like a figure, so that a reader of figures can take the time and skip the rest.</summary>
    public void Print(string name, int frames) => Console.WriteLine(string.Join(' ', [
        $"{name}_long_frame {total:0.###}",
        $"at={index}/{frames}",
        $"logic_ms={logic:0.#}",
        $"draw_ms={total - logic:0.#}",
        $"own_compiles={counters.ownCompiles}",
        $"own_compile_ms={counters.ownCompiling.TotalMilliseconds:0.#}",
        $"other_compiles={counters.otherCompiles}",
        $"collections={counters.collections}",
        $"gc_pause_ms={counters.pauses.TotalMilliseconds:0.#}",
        $"draws={draws}",
        $"first_states={firstStates.Length}",
        .. firstStates.Select(state => $"[{state}]"),
    ]));
}
