namespace Shell;

/// <summary>Green confirms, purple costs gems or an advertisement, red sells or quits.</summary>
public enum ButtonStyle { Green = 0, Purple = 1, Red = 2 }
