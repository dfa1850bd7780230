using System.Text.Json.Serialization;

namespace Playtesting;

/// <summary>The frames of one activity, and the empty frames shown in between. Times are in milliseconds.</summary>
sealed class Recording
{
    public List<double> frames { get; init; } = [];

    /// <summary>Frames that were prepared for drawing, but not handed to OpenGL.</summary>
    public List<double> logicFrames { get; init; } = [];

    public List<double> emptyFrames { get; init; } = [];
    public List<double> plainEmptyFrames { get; init; } = [];

    /// <summary>What the game's thread allocated in each of <see cref="frames"/>.</summary>
    public List<double> bytes { get; init; } = [];

    /// <summary>The frames over <see cref="LongFrame.threshold"/>, with what ran in each.</summary>
    public List<LongFrame> longFrames { get; init; } = [];

    [JsonIgnore]
    public double frameRatio => frames.Median() / emptyFrames.Median();

    public void Print(string name)
    {
        PrintMedians(name);
        PrintLongest(name);
    }

    /// <summary>The median frame, its floor and what it allocated.</summary>
    public void PrintMedians(string name)
    {
        Figure.Print($"{name}_frame_ms", frames.Median());
        Figure.Print($"{name}_empty_frame_ms", emptyFrames.Median());
        Figure.Print($"{name}_bytes", bytes.Median());
        Figure.Print($"{name}_mean_bytes", bytes.Average());
    }

    /// <summary>The longest frame, and a line for each long one.</summary>
    public void PrintLongest(string name)
    {
        Figure.Print($"{name}_longest_frame_ms", frames.Max());
        PrintLongFrames(name);
    }

    public void PrintLongFrames(string name)
    {
        foreach (var frame in longFrames)
            frame.Print(name, frames.Count);
    }
}
