namespace Engine;

/// <summary>Frame time. Game time follows the time scale; real time does not.</summary>
public static class Time
{
    public const float defaultFixedStep = 0.02f;

    // After a stall the game slows down for a moment instead of leaping ahead.
    const float longestFrame = 0.1f;
    const int mostStepsInFrame = 8;

    static float frameDelta;

    /// <summary>Game seconds since the last frame; within a fixed step, the step.</summary>
    public static float deltaTime => inFixedStep ? fixedStep : frameDelta;

    public static float realDeltaTime { get; private set; }
    public static float time => (float)preciseTime;
    public static float realTime => (float)preciseRealTime;
    public static double preciseTime { get; private set; }
    public static double preciseRealTime { get; private set; }
    public static int frame { get; private set; }

    /// <summary>Game seconds per real second, from the next frame on; 0 pauses.</summary>
    public static float scale { get; set => field = MathF.Max(value, 0); } = 1;

    /// <summary>Game seconds per fixed step; at 0 no steps run.</summary>
    public static float fixedStep { get; set => field = MathF.Max(value, 0); } = defaultFixedStep;

    /// <summary>How far the frame lies between the last fixed step and the next, from 0 to 1.</summary>
    public static float stepFraction { get; private set; }

    public static bool inFixedStep { get; internal set; }

    internal static void Restart()
    {
        (preciseTime, preciseRealTime, frame, stepFraction, frameDelta, realDeltaTime) = (0, 0, 0, 0, 0, 0);
        (scale, fixedStep) = (1, defaultFixedStep);
    }

    /// <summary>Begins a frame and returns how many fixed steps fall into it.</summary>
    internal static int Advance(float realSeconds)
    {
        frame++;
        realDeltaTime = realSeconds;
        frameDelta = MathF.Min(realSeconds, longestFrame) * scale;
        preciseRealTime += realSeconds;
        preciseTime += frameDelta;
        if (fixedStep == 0)
            return 0;

        // The remainder is kept as a share of a step, so that shrinking the step never releases a burst of them.
        var due = stepFraction + frameDelta / fixedStep;
        stepFraction = due - MathF.Floor(due);
        return (int)MathF.Min(due, mostStepsInFrame);
    }
}
