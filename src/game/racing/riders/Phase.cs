namespace Minigame;

/// <summary>Where a rider is in its race.</summary>
public enum Phase
{
    /// <summary>Until the countdown ends.</summary>
    Opening,

    /// <summary>In the bunch.</summary>
    Follow,

    /// <summary>No rider enters it: breaking away is the beginning of the sprint.</summary>
    Escape,

    Sprint,

    /// <summary>The throw of the bicycle in the sprint's last metres.</summary>
    Lunge,

    Finish,
}
