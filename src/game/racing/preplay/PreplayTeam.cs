using GraphQL.Data;

namespace Racing;

/// <summary>The team that is seated for a track, and the power that it brings.</summary>
public sealed class PreplayTeam : Component
{
    const float helperShare = 0.2f;

    /// <summary>Adds one cyclist to the team's total, and lowers the track's minimum by what the cyclist's skills spare.</summary>
    public static void GetCyclistsPowerContribution(CyclistEntry cyclist, bool isMainCyclist, ref int minPower, ref float totalPower)
    {
        totalPower += cyclist.power * (isMainCyclist ? 1 : helperShare);
        foreach (var skill in cyclist.Skills())
        {
            switch (skill.skillType)
            {
                case SkillType.TEAM_PLAYER:
                case SkillType.POWER_TRAIN when isMainCyclist:
                case SkillType.DOMESTIQUE when !isMainCyclist:
                    totalPower += skill.power;
                    break;
                case SkillType.REMOVER:
                    totalPower -= skill.power;
                    break;
                case SkillType.REDUCER:
                    minPower -= skill.power;
                    break;
            }
        }
    }
}
