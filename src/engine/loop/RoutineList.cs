namespace Engine;

/// <summary>The waiting routines, in the order in which they began.</summary>
sealed class RoutineList
{
    readonly List<Routine> waiting = [];

    public void Add(Routine routine) => waiting.Add(routine);

    /// <summary>Resumes those whose wait ends at this point of the frame. Those that they start wait a pass.</summary>
    public void Resume(Wait.Kind point)
    {
        var count = waiting.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var routine = waiting[i];
            if (routine.Poll(point))
                waiting[kept++] = routine;
        }
        waiting.RemoveRange(kept, count - kept);
    }
}
