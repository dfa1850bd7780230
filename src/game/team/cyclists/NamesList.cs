using System.Text.Json.Serialization;

namespace Teams;

/// <summary>The names of one language that new cyclists are given.</summary>
public class NamesList
{
    public List<string> womensNames = [];
    public List<string> mensNames = [];
    public List<string> lastNames = [];

    [JsonInclude]
    public string nationality { get; private set; } = "";

    public List<string> firstNames => [.. womensNames, .. mensNames];

    public string GenerateName() => Draw(firstNames);

    /// <summary>A name to go with a portrait: the even faces are women's, the odd ones men's.</summary>
    public string GenerateName(int face) => Draw(face % 2 == 0 ? womensNames : mensNames);

    string Draw(List<string> names) => $"{Chance.play.Pick(names)} {Chance.play.Pick(lastNames)}";
}
