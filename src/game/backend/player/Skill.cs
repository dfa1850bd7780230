using Backend;

namespace GraphQL.Data;

/// <summary>One of a cyclist's skills; <paramref name="index"/> is its place among them.</summary>
public readonly record struct Skill(SkillType skillType, int power, int index)
{
    public SkillDefinition? definition => DataManager.instance.skillDefinitions.GetValueOrDefault(skillType);

    public string? description => definition?.GetDescriptionText(power);
}

/// <summary>The first five skills act on a team's power, the others on a race's reward. The server stores the numbers.</summary>
public enum SkillType
{
    NONE, TEAM_PLAYER, REMOVER, POWER_TRAIN, DOMESTIQUE, REDUCER, GOLD_DIGGER, STARTER, BAD_LUCKER, EXPERT, EXPLORER,
}
