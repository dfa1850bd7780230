using Engine.Ui;

namespace GraphQL.Data;

/// <summary>One of the player's cyclists: a team member, or a prospect on offer.</summary>
public class CyclistEntry
{
    public const int levelsPerTier = 10;

    public int id_cyclist;

    /// <summary>The bits of <see cref="CyclistRecruitState"/>.</summary>
    public byte status;
    public string? name;
    public int power;
    public byte tier;
    public byte max_tier;
    public int level = 1;
    public int cost_gold;
    public int? cost_gems;
    public SkillType skill1_type;
    public int skill1_power;
    public SkillType? skill2_type;
    public int? skill2_power;
    public List<short>? face_composition;

    public bool isProspect => (status & (int)CyclistRecruitState.Prospect) != 0;
    public bool isTeamMember => (status & (int)CyclistRecruitState.TeamMember) != 0;
    public bool isPremium => cost_gems > 0;
    public int maxLevel => (tier + 1) * levelsPerTier;
    public bool isUpgradable => tier < max_tier || level < maxLevel;

    public static List<QuerySection> GetQuerySection() => QuerySection.FromType<CyclistEntry>();

    /// <summary>The portrait of a face number, if there is one.</summary>
    public static Sprite? FaceSprite(int face) => Sprite.Find($"Portrait_{face}");

    public Sprite? GetFaceSprite() => FaceSprite(face_composition is [var face, ..] ? face : 0);

    public IEnumerable<Skill> Skills()
    {
        var index = 0;
        if (skill1_type != SkillType.NONE)
            yield return new Skill(skill1_type, skill1_power, index++);
        if (skill2_type is { } type and not SkillType.NONE && skill2_power is { } secondPower)
            yield return new Skill(type, secondPower, index);
    }

    public void SetSkillPower(Skill skill, int power)
    {
        // Without a first skill, the second is the one that Skills numbers 0.
        if (skill.index == 1 || (skill.index == 0 && skill1_type == SkillType.NONE))
            skill2_power = power;
        else if (skill.index == 0)
            skill1_power = power;
    }

    public void UpdateValues(CyclistEntry other)
    {
        status = other.status;
        power = other.power;
        tier = other.tier;
        level = other.level;
    }

    /// <summary>One row of an insert. The server assigns the id.</summary>
    public List<Argument> GetInsertArguments()
    {
        SimpleArgument[] columns =
        [
            new(nameof(status), status),
            new(nameof(power), power),
            new(nameof(tier), tier),
            new(nameof(max_tier), max_tier),
            new(nameof(level), level),
            new(nameof(cost_gold), cost_gold),
            new(nameof(skill1_type), (int)skill1_type),
            new(nameof(skill1_power), skill1_power),
            new(nameof(face_composition), face_composition?.ToArray() ?? []),
            new(nameof(name), name),
            new(nameof(cost_gems), cost_gems),
            new(nameof(skill2_type), (int?)skill2_type),
            new(nameof(skill2_power), skill2_power),
        ];
        return [.. columns.Where(column => column.value is not null)];
    }

    public override string ToString() =>
        $"{name}; {tier}/{max_tier}; lvl {level}; pwr {power}; {skill1_type} {skill1_power}; {skill2_type} {skill2_power}";
}

/// <summary>A recruit keeps the prospect bit until the next draw, so that the office still shows the card.</summary>
[Flags]
public enum CyclistRecruitState { Prospect = 1, TeamMember = 2, RecruitedTeamMember = Prospect | TeamMember }
