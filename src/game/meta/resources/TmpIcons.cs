/*
 * Keeps inline sprite tags as constants, so that interpolated text can carry an icon;
 * ResourceTypeExtensions.Glyph picks the tag that belongs to a resource type.
 */
namespace Meta;

/// <summary>The tags that put an icon into a line of text.</summary>
public static class TmpIcons
{
    public const string energy = "<sprite name=energy>";
    public const string gems = "<sprite name=gems>";
    public const string gold = "<sprite name=gold>";
    public const string experience = "<sprite name=experience>";
    /// <summary>
    /// Glyph returns none of the tags from here down except upgrader, as no ResourceType maps to
    /// them.
    /// </summary>
    public const string mergeItem = "<sprite name=mergeItem>";
    public const string power = "<sprite name=power>";
    public const string level = "<sprite name=level>";
    public const string tierEmpty = "<sprite name=tierEmpty>";
    public const string tierLearned = "<sprite name=tierLearned>";
    public const string upgrader = "<sprite name=upgrader>";
    public const string gym = "<sprite name=gym>";
    public const string time = "<sprite name=time>";
    public const string video = "<sprite name=video>";
}
