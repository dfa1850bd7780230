namespace Playtesting;

/// <summary>Marks a static story, <c>Task Walk(Player player)</c>, that takes a screenshot of each of these views.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class GalleryWalkAttribute(params string[] views) : Attribute
{
    public string[] views { get; } = views;

    /// <summary>False for a contact sheet, which builds its own scene.</summary>
    public bool startsGame { get; set; } = true;

    /// <summary>True for a contact sheet of the kit, the font or the art: it shows no view of the game, so its sizes are free.</summary>
    public bool isSheet { get; set; }

    public int width { get; set; } = 540;
    public int height { get; set; } = 960;
}
