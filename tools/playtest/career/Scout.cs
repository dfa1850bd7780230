using Meta;
using Shell;
using Teams;

namespace Playtesting;

/// <summary>Calls in new prospects: whenever they are free, and for gems once the best cyclist is in the last tier.</summary>
sealed class Scout(Career career)
{
    int paidDrawsLeft = 2;

    /// <summary>The highest tier that anybody in the team can reach.</summary>
    public int teamCeiling => career.player.team.Max(member => member.max_tier);

    /// <summary>Whether the team is about to outgrow its cyclists, with nobody better on offer.</summary>
    public bool needsTalent =>
        career.Allows(Investment.Recruiting)
        && career.player.team.Exists(member => member.tier == teamCeiling)
        && !career.player.prospects.Exists(prospect =>
            prospect.max_tier > teamCeiling && (prospect.cost_gems ?? 0) <= career.state.gems);

    /// <summary>Returns whether it drew.</summary>
    public async Task<bool> Search()
    {
        var (isFree, gems) = (CyclistsManager.instance.AreNewProspectsAvailable(), career.rules.recruit_new_now_gems);
        var isWorthGems = needsTalent && career.state.maxTier > teamCeiling && paidDrawsLeft > 0 && career.state.gems >= gems;
        if (!career.Allows(Investment.Recruiting) || !(isFree || isWorthGems))
            return false;

        await career.Visit(ScreenType.Gym);
        await career.player.DrawProspects();
        if (!isFree)
        {
            paidDrawsLeft--;
            career.ledger.Pay(Investment.Recruiting, Ledger.Worth(ResourceType.GEMS, gems));
        }
        return true;
    }
}
