namespace Modules;

/// <summary>A text that is the key of a translation.</summary>
public readonly record struct LocalizedString(string? key)
{
    public static implicit operator LocalizedString(string key) => new(key);

    public static implicit operator string(LocalizedString text) => text.ToString();

    public override string ToString() => key ?? "";
}
