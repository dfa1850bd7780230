namespace Playtesting;

/// <summary>The game did not do what a story needed of it.</summary>
public sealed class PlaytestException(string message) : Exception(message);
