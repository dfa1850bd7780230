namespace GraphQL.Data;

/// <summary>The oldest version of the game that may still play, and the balance constants that go with it.</summary>
public class GameVersion
{
    public Version id_version = new();
    public int id_def_game;

    public static List<QuerySection> GetQuerySection() => QuerySection.FromType<GameVersion>();
}
