namespace Engine.Ui;

/// <summary>Where something lies in more room than it needs. The start is the left or the top.</summary>
public enum Align { Start, Center, End, Stretch }
