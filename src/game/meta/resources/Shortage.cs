using Shell;

namespace Meta;

/// <summary>Tells the player that they cannot pay, and shows them the way to the shop.</summary>
public static class Shortage
{
    /// <summary>True, and at once, when the player owns that much; else false once the shop has been offered.</summary>
    public static async Task<bool> CanAfford(ResourceType type, int amount)
    {
        if (AccountManager.player.GetByType(type) >= amount)
            return true;
        await OfferShop(type);
        return false;
    }

    public static async Task OfferShop(ResourceType lacking)
    {
        var name = lacking.GlyphNamed();
        if (await Dialog.Show("Yikes", $"Not enough {name}", $"Get more {name}").Confirmed())
            ScreenManager.instance?.ActivateScreen(ScreenType.Shop);
    }
}
