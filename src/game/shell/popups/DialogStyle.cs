namespace Shell;

/// <summary>Picks the template of a dialog: the plain one, or the one for errors and warnings.</summary>
public enum DialogStyle { Default, Alert }
