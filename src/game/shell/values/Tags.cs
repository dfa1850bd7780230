namespace Shell;

/// <summary>The tags that entities carry, spelled as these names.</summary>
public enum Tags
{
    Untagged,
    Player,
    RacerAIMain,
    RacerAIBehind,
    EscapePhase,
}
