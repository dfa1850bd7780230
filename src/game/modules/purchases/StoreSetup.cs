namespace Modules;

/// <summary>The catalogue and settings with which the store is started.</summary>
public sealed class StoreSetup
{
    public HashSet<ProductListing> products { get; } = [];
    public AndroidStoreSetup android { get; } = new();
}

/// <summary>Settings that the Android store reads at each purchase.</summary>
public sealed class AndroidStoreSetup
{
    public string? obfuscatedAccountId { get; set; }
}
