namespace Shell;

/// <summary>A settings asset that holds a list of texts.</summary>
public sealed class StringList
{
    public List<string> values = [];
}
