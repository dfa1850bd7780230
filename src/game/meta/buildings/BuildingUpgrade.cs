using Engine.Ui;
using GraphQL.Data;
using Shell;

namespace Meta;

/// <summary>The offer of a building's next level, and what follows when the player takes it.</summary>
public sealed class BuildingUpgrade
{
    const int noteSize = 60;

    static readonly Color noteColor = new(0, 1, 0);
    // An offer made while another waits for the server would name the old level's price.
    static readonly OneAtATime offers = new();

    public required string header { get; init; }

    /// <summary>The name of the building's picture.</summary>
    public required string picture { get; init; }

    /// <summary>What the next levels bring.</summary>
    public required string description { get; init; }

    /// <summary>The gold of the next level's row.</summary>
    public required int cost { get; init; }

    public required Func<Task<UpgradeResponse?>> send { get; init; }

    /// <summary>Stores the level that the server reports.</summary>
    public required Action<int> setLevel { get; init; }

    /// <summary>The price as the dialog writes it.</summary>
    public string costFormat { get; init; } = "N0";

    /// <summary>Whether a player who is short of gold is sent to the shop without asking the server.</summary>
    public bool checksGoldFirst { get; init; }

    /// <summary>Whether the server's refusal is taken for a lack of gold, instead of being shown in its own words.</summary>
    public bool refusalOffersShop { get; init; }

    public string refusalHeader { get; init; } = "Error";

    /// <summary>The next level in bold and the two after it, as far as <paramref name="describeLevel"/> knows them.</summary>
    public static string Preview(int nextLevel, Func<int, string?> describeLevel)
    {
        var later = Enumerable.Range(nextLevel + 1, 2)
            .Where(level => describeLevel(level) is not null)
            .Select(level => $"\nLevel {level}: {describeLevel(level)}");
        return $"<b>Level {nextLevel}: {describeLevel(nextLevel)}</b>{string.Concat(later)}";
    }

    /// <summary>The green text, high on the screen, that ends a successful upgrade.</summary>
    public static void Celebrate(string text) => FloatingText.ShowUpgraded(text, noteColor, noteSize, new Vector3(0, 600, 0));

    /// <summary>The same green text, over the card or popup that has been upgraded.</summary>
    public static FloatingText CelebrateOn(Transform parent) =>
        FloatingText.ShowUpgraded("Upgraded", noteColor, noteSize, Vector3.Zero, parent);

    /// <summary>True when the building has gone up a level.</summary>
    public Task<bool> Offer() => offers.Run(async () => await Confirm() && await Buy());

    async Task<bool> Confirm()
    {
        var price = $"Cost: {cost.ToString(costFormat)} {ResourceType.GOLD.GlyphNamed()}";
        return await Dialog.ShowFull(header, price, description, "Upgrade", picture: Medallion(Sprite.Named(picture))).Confirmed()
            && (!checksGoldFirst || await Shortage.CanAfford(ResourceType.GOLD, cost));
    }

    async Task<bool> Buy()
    {
        var answer = await send();
        if (answer is { HasError: false, level: { } level })
        {
            // Not the server's balance: that already holds rewards whose icons have yet to land, and they would count twice.
            SingleItemCost.GoldCost(cost).ApplyAsBooked();
            setLevel(level);
            return true;
        }

        var reason = answer is { HasError: true } ? answer.error : "The server did not confirm the upgrade.";
        Log.Error(reason);
        if (refusalOffersShop && answer is { HasError: true })
            await Shortage.OfferShop(ResourceType.GOLD);
        else
            Dialog.ShowAlert(refusalHeader, reason, "OK").Forget();
        return false;
    }
}
