namespace Modules;

/// <summary>A product as the store offers it.</summary>
public sealed record StoreProduct(ProductListing listing, bool available, string localizedPrice, string currencyCode);

/// <summary>A product's id in the game, and its id in the store.</summary>
public sealed record ProductListing(string id, string storeSpecificId);

/// <summary>A purchase that the player has paid for.</summary>
public sealed record CompletedPurchase(StoreProduct product);
