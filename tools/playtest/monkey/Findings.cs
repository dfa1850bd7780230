namespace Playtesting;

/// <summary>What can go wrong while the monkey plays.</summary>
enum Trouble
{
    /// <summary>An exception that reached the log, other than an injected failure.</summary>
    Error,

    /// <summary>The way back to the camp was not found.</summary>
    Stuck,

    /// <summary>One difference between the game and the server.</summary>
    Drift,

    /// <summary>A sitting that did not end in an orderly quit.</summary>
    Crash,

    /// <summary>The device came to hold another account, though nobody logged out or in.</summary>
    AccountLost,
}

/// <summary>One trouble, with the last things that happened before it.</summary>
sealed record Finding(Trouble trouble, string description, string[] leadUp);

/// <summary>What one sitting hands back.</summary>
sealed record Findings
{
    public List<Finding> troubles { get; init; } = [];

    /// <summary>
    /// The errors that the game logged in its own words, with no exception, about something that it went on to handle.
    /// </summary>
    public List<string> errorLines { get; init; } = [];

    public HashSet<string> screens { get; init; } = [];
    public HashSet<string> popups { get; init; } = [];
    public HashSet<string> operations { get; init; } = [];
    public int actions { get; set; }
    public int racesWon { get; set; }
    public int racesLost { get; set; }
    public int logOuts { get; set; }
    public int requests { get; set; }
    public int faults { get; set; }

    /// <summary>Injected failures that ran on to the log.</summary>
    public int failuresLogged { get; set; }

    /// <summary>
    /// The server's words for each request that it turned down after a fault, which had maybe left the game believing otherwise.
    /// </summary>
    public List<string> refusals { get; init; } = [];

    /// <summary>Changes sent again that the server answered from its store, and did not book a second time.</summary>
    public int repeatsAnswered { get; set; }

    /// <summary>The account that the device holds, and that the next sitting has to find.</summary>
    public string? account { get; set; }
}
