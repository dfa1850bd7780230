/*
 * Holds one skill's row as the server sends it and turns its description template into the rich
 * text that the player reads.
 */
using System.Text.RegularExpressions;

namespace GraphQL.Data;

/// <summary>A skill's texts, and the ranges from which a new cyclist's power in it is drawn.</summary>
public class SkillDefinition
{
    const string powerPlaceholder = "XXX";

    static readonly Regex inlineSprite = new("<sprite name=.*>");

    public int id_skill;
    public string name = "";
    public string description = "";
    public int min_player_level;
    public int tier_bonus_min;
    public int tier_bonus_max;
    public int base_min;
    public int base_max;
    public float bonus_per_player_level;
    public SkillType skill_type;

    public static List<QuerySection> GetQuerySection() => QuerySection.FromType<SkillDefinition>();

    /// <summary>
    /// Puts the power in place of each placeholder and enlarges the sprite tag. With name "Sprint",
    /// description "Adds XXX &lt;sprite name=bolt&gt;" and power 12, the result is
    /// "&lt;b&gt;Sprint:&lt;/b&gt; Adds 12 &lt;size=125%&gt;&lt;sprite name=bolt&gt;&lt;/size&gt;".
    /// </summary>
    public string GetDescriptionText(int power)
    {
        var text = description.Replace(powerPlaceholder, $"{power}");
        if (inlineSprite.Match(description) is { Success: true, Value: var sprite })
            text = text.Replace(sprite, $"<size=125%>{sprite}</size>");
        return $"<b>{name}:</b> {text}";
    }
}
