using Desktop;

namespace Playtesting;

/// <summary>The circumstances of one sitting.</summary>
public sealed record Setup
{
    public int seed { get; init; } = 1;
    public int framesPerSecond { get; init; } = 60;
    public WindowSize windowSize { get; init; } = new(540, 960);

    /// <summary>A server that the caller runs, in place of the installation's own.</summary>
    public Uri? server { get; init; }

    /// <summary>False leaves the scene empty until the story calls <see cref="Player.StartGame"/>, if it does.</summary>
    public bool startsGame { get; init; } = true;

    /// <summary>Puts a <see cref="Line"/> between the game and its server.</summary>
    public bool tapsLine { get; init; }

    /// <summary>False runs no server at all.</summary>
    public bool connects { get; init; } = true;

    /// <summary>Whether the sitting opens the real window. It does for pictures.</summary>
    public bool opensWindow { get => field || pictureDirectory is not null; init; }

    /// <summary>Where <see cref="Player.Screenshot"/> saves its pictures.</summary>
    public string? pictureDirectory { get; init; }

    /// <summary>Where the sitting's graphics driver keeps its compiled shaders; by default where the machine's does.</summary>
    public string? shaderCache { get; init; }
}
