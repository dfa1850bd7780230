namespace Engine.Text;

/// <summary>A link in a label: where it leads, and the words that show it.</summary>
public readonly record struct TextLink(string id, string text);
