namespace Playtesting;

/// <summary>Marks a static story, <c>Task Walk(Player player)</c>, that takes a screenshot of each of these views.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class GalleryWalkAttribute(params string[] views) : Attribute
{
    public string[] views { get; } = views;

    /// <summary>False for a contact sheet, which builds its own scene.</summary>
    public bool startsGame { get; set; } = true;

    public int width { get; set; } = 540;
    public int height { get; set; } = 960;
}
