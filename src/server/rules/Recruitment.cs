/*
 * Puts prospects on the team and settles when, or for how many gems, a new set may be drawn. The
 * two draw methods create no cyclists: they change the player's timer or gems and count the draw,
 * while new prospects are stored through Roster.Insert.
 */
using Server.Definitions;

namespace Server.Rules;

/// <summary>Signing prospects, and the two ways to a new set of them.</summary>
static class Recruitment
{
    const int gymLevelsPerPlace = 5;

    public static DateTime NextFreeDraw(Call call) => call.now.AddMinutes(call.game.recruit_refresh_minutes);

    public static Outcome Recruit(Call call, int id_cyclist)
    {
        var cyclist = Roster.Find(call, id_cyclist);
        // The status must be exactly 1, so a cyclist who was just recruited, with status 3, cannot
        // be bought twice. An unknown one is null and fails too.
        Refusal.Unless(cyclist is { status: Cyclist.prospect }, "This prospect is no longer on offer.");

        // Whole-number division: gym levels 1 to 5 give the base plus 1, levels 6 to 10 the base
        // plus 2.
        var capacity = call.game.max_cyclists_base + (call.player.level_gym - 1) / gymLevelsPerPlace + 1;
        Refusal.Unless(Roster.All(call).Count(member => member.isTeamMember) < capacity, "There is no room left in the gym.");

        // A price in gems goes before the one in gold; null or 0 gems means that gold is paid.
        if (cyclist.cost_gems is > 0 and var gems)
            call.wallet.Pay(Resource.GEMS, gems);
        else
            call.wallet.Pay(Resource.GOLD, cyclist.cost_gold);

        cyclist.status = Cyclist.recruited;
        Roster.Save(call, cyclist);
        call.achievements.Count(AchievementType.RECRUIT_BUYER);
        return new Outcome(cyclist.status);
    }

    /// <summary>Asking too early is no refusal: the game needs the answer's time to set its countdown right.</summary>
    public static RecruitTimer DrawFree(Call call)
    {
        var isDue = call.now >= call.player.timestamp_new_recruits;
        if (isDue)
        {
            // The next period runs from now and not from the old due time, so a player who stayed
            // away for three periods gets one draw.
            call.player.timestamp_new_recruits = NextFreeDraw(call);
            call.achievements.Count(AchievementType.RECRUIT_REFRESHER);
        }

        return new RecruitTimer(isDue, call.player.timestamp_new_recruits);
    }

    public static Outcome DrawForGems(Call call)
    {
        // The free draw's timer stays untouched, so its countdown goes on.
        call.wallet.Pay(Resource.GEMS, call.game.recruit_new_now_gems);
        call.achievements.Count(AchievementType.RECRUIT_REFRESHER);
        return new Outcome(call.player.gems);
    }
}
