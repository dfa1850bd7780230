namespace Modules;

/// <summary>What the game needs of a store that sells for real money. It may answer on any thread.</summary>
public interface IPurchaseSdk
{
    void Start(IPurchaseListener listener, StoreSetup setup);
}

/// <summary>Hears how the store's start, and each purchase, ended.</summary>
public interface IPurchaseListener
{
    void OnInitialized(IStoreCounter controller, IStoreExtras extensions);
    void OnInitializeFailed(StoreStartFailure error);
    PurchaseHandling ProcessPurchase(CompletedPurchase e);
    void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason);
}

/// <summary>A store that has started.</summary>
public interface IStoreCounter
{
    StoreProduct? FindProduct(string productId);
    void FetchProducts(IReadOnlySet<ProductListing> products, Action succeeded, Action<StoreStartFailure> failed);
    void StartPurchase(StoreProduct product);
    void ConfirmPurchase(StoreProduct product);
}

/// <summary>What only some stores can do.</summary>
public interface IStoreExtras
{
    void RestoreApplePurchases(Action<bool> done);
}

/// <summary>Whether the store may close a purchase now, or must keep it open until it is confirmed.</summary>
public enum PurchaseHandling
{
    Complete,
    Pending,
}

/// <summary>Why the store could not start or list products.</summary>
public enum StoreStartFailure
{
    StoreUnavailable,
    NoProducts,
    UnknownApp,
}

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailure
{
    UserCancelled,
    StoreUnavailable,
    ProductUnavailable,
    PaymentDeclined,
    Unknown,
}
