namespace Modules;

/// <summary>A price as the store words it for the player, and its ISO 4217 currency.</summary>
public sealed class ProductPrice(string price, string currency)
{
    public string price = price;
    public string currency = currency;
}
