/*
 * Shows the gym's dialogs and turns the pressed button into an answer: a bool for training and
 * sale, a Resource or null for the price of a tier. Nothing is bought or sold here;
 * GymCyclistEntry awaits the answer and then starts the deal in GymDeals. Prices are passed in by
 * the caller, while the promised power gains are read from the game definitions.
 */
using Backend;
using GraphQL.Data;
using Meta;
using Shell;
using static Shell.AbstractDialog;

namespace Teams;

/// <summary>What the gym asks and tells the player about training and selling.</summary>
static class GymDialogs
{
    /// <summary>
    /// The lowest player level that may sell, also quoted in the refusal.
    /// </summary>
    const int firstSellingLevel = 2;

    static GameDefinitions gameDefinitions => DataManager.instance.gameDefinitions;

    public static Task TellFullyTrained() => Dialog.Show("Info", "Max Tier and Level already reached");

    /// <summary>
    /// The gold is only displayed; the caller checks and charges it after a yes.
    /// </summary>
    public static Task<bool> ConfirmLevel(CyclistEntry cyclist, int gold) => Dialog.ShowFull(
        "Upgrade",
        $"Each upgrade: +{gameDefinitions.cyclist_power_per_level} {TmpIcons.power} power \n"
            + $"Upgrade cost: {gold} {ResourceType.GOLD.GlyphNamed()}",
        $"<color=\"grey\">When you reach max level, you can upgrade tier {TmpIcons.tierLearned}. Tier upgrade gives more power, "
            + "makes skills stronger, resets level to 1 and increases max level</color>",
        "Upgrade",
        picture: Face(cyclist)).Confirmed();

    /// <summary>The price that the player chose to pay for the next tier, if any.</summary>
    public static async Task<Resource?> ChooseTierPrice(CyclistEntry cyclist, int upgraders, int gems) => await Dialog.ShowFull(
        $"{TmpIcons.tierEmpty} Upgrade tier {TmpIcons.tierLearned}",
        "",
        $"<b>Effects:</b>\n  +{gameDefinitions.cyclist_power_per_tier} {TmpIcons.power} power\n"
            + "  Increases skills' strength\n  Resets level to 1 \n\nChoose upgrade cost:",
        $"{upgraders} {ResourceType.TIER_UPGRADERS.GlyphNamed()}",
        $"{gems} {ResourceType.GEMS.GlyphNamed()}",
        secondButtonStyle: ButtonStyle.Purple,
        picture: Face(cyclist)) switch
    {
        DialogButton.First => new Resource(ResourceType.TIER_UPGRADERS, upgraders),
        DialogButton.Second => new Resource(ResourceType.GEMS, gems),
        _ => null,
    };

    /// <summary>False also when the player may not sell, once they have been told why.</summary>
    public static async Task<bool> ConfirmSale(CyclistEntry cyclist, PlayerData player)
    {
        // The level is checked first, then whether a team member would remain. Members whose sale
        // is still running are left out: with two members and one of them being sold, the count is
        // 1 and the other is refused. Cyclists who are not team members do not count either.
        if (player.level < firstSellingLevel)
            await Dialog.Show("Sell Info", $"Cannot sell until Player level {TmpIcons.level} {firstSellingLevel}");
        else if (player.cyclists.Count(member => member.isTeamMember && !GymDeals.IsBeingSold(member)) <= 1)
            await Dialog.Show("Sell Info", "Cannot sell all cyclists");
        else
            return await Dialog.ShowFull(
                "Confirm", "Sell this cyclist?", null, "Sell", null, ButtonStyle.Red, picture: Face(cyclist)).Confirmed();
        // Reached after either refusal, once its dialog has been closed.
        return false;
    }

    /// <summary>
    /// Builds a new tile at each call, so every dialog gets its own picture.
    /// </summary>
    static Entity Face(CyclistEntry cyclist)
    {
        var tile = Portrait(out var portrait).Size(240);
        portrait.sprite = cyclist.GetFaceSprite();
        return tile;
    }
}
