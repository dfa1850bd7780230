namespace Desktop;

/// <summary>The game cannot run here. The message is one sentence for the player.</summary>
public sealed class LaunchException(string message) : Exception(message);
