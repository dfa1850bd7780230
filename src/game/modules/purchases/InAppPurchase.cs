/*
 * Runs purchases through the store and turns its callbacks into events and an awaited result. Init
 * starts the store with this object as its listener, and OnInitialized brings the controller that
 * fetching and buying need. BuyProduct records an Attempt, asks the store to begin, and waits
 * until Settle clears that attempt on success or failure. Callbacks may come on any thread: Settle
 * runs on it directly, while events are handed to the main thread.
 */
using System.Security.Cryptography;
using System.Text;

namespace Modules;

/// <summary>Sells products for real money, one at a time. Its events are raised on the main thread.</summary>
public sealed class InAppPurchase : Service, IPurchaseListener
{
    const string logTag = "[InAppPurchase] ";

    readonly StoreSetup builder;
    /// <summary>
    /// The same object as the android part of the setup given to the store, so a later change of
    /// account id reaches the store without a restart.
    /// </summary>
    readonly AndroidStoreSetup googlePlayConfiguration;
    IStoreCounter? controller;
    IStoreExtras? extensions;
    /// <summary>
    /// Set only while a purchase is in flight. It is volatile because a store thread may clear it
    /// while BuyProduct waits, and the outcome written before the clearing must be visible to the
    /// waiter.
    /// </summary>
    volatile Attempt? attempt;

    public InAppPurchase(StoreSetup builder)
    {
        this.builder = builder;
        googlePlayConfiguration = builder.android;
        instance = this;
    }

    /// <summary>Carries the product id; the purchase is confirmed with the store once the handlers have delivered it.</summary>
    public event Action<string>? purchaseSucceeded;

    /// <summary>Carries the product's store-specific id.</summary>
    public event Action<string, PurchaseFailure>? purchaseFailed;

    /// <summary><see cref="BuyProduct"/> refused to start a purchase.</summary>
    public event Action<string>? purchaseInitFailed;

    public static InAppPurchase? instance { get; private set; }

    public bool isBuying => attempt != null;
    /// <summary>
    /// Outcome of the latest settled purchase, reset when a new one starts. A purchase delivered
    /// while none is in flight sets it too, so a buyer should rely on the result of BuyProduct.
    /// </summary>
    public bool buyingSuccessful { get; private set; }

    /// <summary>The store brings analytics of its own, which have to wait for the consent given to <see cref="Init"/>.</summary>
    public static void OnApplicationLoad() => PlatformServices.analytics.HoldStart();

    public override void Init(Consent? consent)
    {
        if (consent == null)
        {
            ReportFailure(logTag + "Cannot initialize without a user consent (is null)");
            return;
        }

        Log.Info(logTag + "Initializing IAP");
        PlatformServices.analytics.ResumeStart();
        // Returning from here does not mean that the store is ready; OnInitialized or
        // OnInitializeFailed reports that later.
        TryStart(() => PlatformServices.purchases.Start(this, builder));
    }

    public void OnInitialized(IStoreCounter controller, IStoreExtras extensions) => MainThread.Run(() =>
    {
        Log.Info(logTag + "Initialized");
        this.controller = controller;
        this.extensions = extensions;
        ReportSuccess();
    });

    public void OnInitializeFailed(StoreStartFailure error) => MainThread.Run(() =>
    {
        Log.Error($"{logTag}Init failed: {error}");
        ReportFailure($"Could not initialize InAppPurchase: {error}");
    });

    public void SetObfuscatedAccountId(string? accountId, string? salt)
    {
        if (initialized)
            googlePlayConfiguration.obfuscatedAccountId = Hash(accountId, salt);
        else
            Log.Error("Trying to call SetObfuscatedAccountId without initializing InAppPurchase");
    }

    /// <summary>
    /// Without a controller, the failure is reported before this method returns. Otherwise the
    /// callbacks run on whatever thread the store answers on.
    /// </summary>
    public void FetchProducts(IReadOnlySet<ProductListing> products, Action succeeded, Action<string>? failed)
    {
        if (controller == null)
            failed?.Invoke("Purchasing not initialized");
        else
            controller.FetchProducts(products, succeeded, reason => failed?.Invoke($"Fetching failed, reason: {reason}"));
    }

    /// <summary>Null before the store has started, and for a product that is not in the catalogue.</summary>
    public StoreProduct? GetProduct(string productId) => controller?.FindProduct(productId);

    public ProductPrice? GetPrice(string productId) =>
        GetProduct(productId) is { } product ? new ProductPrice(product.localizedPrice, product.currencyCode) : null;

    /// <summary>Yields whether the purchase went through.</summary>
    public async Task<bool> BuyProduct(string productId)
    {
        // Refusals leave the attempt and buyingSuccessful alone, so a second call during a
        // purchase yields false without disturbing the first.
        if (controller == null)
            return Refuse(productId, "Cannot buy product when not initialized");
        if (isBuying)
            return Refuse(productId, "Cannot start buying another product until the previous buy is finished");

        Log.Info($"{logTag}Trying to buy product with id {productId}");
        if (GetProduct(productId) is not { } product)
            return Refuse(productId, "Trying to buy product that is null: " + productId);
        if (!product.available)
            return Refuse(productId, "Product is not available for purchase: " + productId);

        // Must be in place before the store is asked, since the answer may come during that call.
        // Settle would then find no attempt to end, and the wait below could go on for good. The
        // local variable keeps the outcome readable after the field is cleared.
        var purchase = attempt = new Attempt(product.listing.id);
        buyingSuccessful = false;
        Log.Info($"{logTag}Purchasing product asynchronously: {product.listing.id}");
        try
        {
            controller.StartPurchase(product);
        }
        catch
        {
            // Otherwise isBuying would stay true and every later purchase would be refused.
            attempt = null;
            throw;
        }

        // Compares with this very attempt, not with null: a new purchase may begin before the
        // condition is checked again, and this one must still end.
        await Wait.Until(() => attempt != purchase);
        return purchase.succeeded;
    }

    public PurchaseHandling ProcessPurchase(CompletedPurchase e)
    {
        var id = e.product.listing.id;
        Log.Info($"{logTag}Purchase of product {id} is pending");
        Log.Info(logTag + "Processing purchase");
        Log.Info($"{logTag}Purchase of product {id} succeeded");
        Settle(e.product, succeeded: true);
        MainThread.Run(() =>
        {
            // Confirmation follows the handlers, so if one throws, the purchase stays open at the
            // store and is not lost.
            purchaseSucceeded?.Invoke(id);
            controller?.ConfirmPurchase(e.product);
        });
        // The handlers may not have run yet, so the store is told to keep the purchase open until
        // ConfirmPurchase.
        return PurchaseHandling.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        Settle(product, succeeded: false);
        var id = product.listing.storeSpecificId;
        var message = $"{logTag}Purchase of product {id} failed: {reason}";
        // Cancelling is a player's ordinary choice, so it is logged as a warning, not as an error.
        if (reason == PurchaseFailure.UserCancelled)
            Log.Warning(message);
        else
            Log.Error(message);
        MainThread.Run(() => purchaseFailed?.Invoke(id, reason));
    }

    public void RestorePurchases()
    {
        var platform = Application.platform;
        // The extras arrive with the controller, so null means that the store has not started.
        if (extensions == null)
            Log.Warning(logTag + "RestorePurchases FAIL. Not initialized.");
        else if (platform is not (Platform.IOS or Platform.MacOS))
            Log.Warning($"{logTag}RestorePurchases FAIL. Not supported on this platform. Current = {platform}");
        else
        {
            Log.Info(logTag + "RestorePurchases started ...");
            extensions.RestoreApplePurchases(restored => Log.Info(
                $"{logTag}RestorePurchases continuing: {restored}. If no further messages, no purchases available to restore."));
        }
    }

    void Settle(StoreProduct product, bool succeeded)
    {
        // The store also delivers purchases left open in earlier runs; they say nothing of the one in flight.
        var current = attempt;
        // With "gems" in flight, a late delivery of "coins" stops here and the wait for "gems"
        // goes on; ProcessPurchase still announces and confirms "coins".
        if (current != null && current.productId != product.listing.id)
            return;

        // The outcome comes first: the buyer reads it as soon as it sees the attempt end.
        buyingSuccessful = succeeded;
        if (current == null)
            return;
        current.succeeded = succeeded;
        attempt = null;
    }

    /// <summary>
    /// Yields false in every case, so that BuyProduct can log, announce and return in one step.
    /// </summary>
    bool Refuse(string productId, string reason)
    {
        Log.Error(logTag + reason);
        MainThread.Run(() => purchaseInitFailed?.Invoke(productId));
        return false;
    }

    /// <summary>
    /// A null id or salt counts as empty text and does not throw. The 32 hash bytes become 64
    /// upper-case hexadecimal digits.
    /// </summary>
    static string Hash(string? str, string? salt) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(str + salt)));

    /// <summary>
    /// A class and not a record, so that two attempts at the same product stay distinct when
    /// BuyProduct compares them.
    /// </summary>
    sealed class Attempt(string productId)
    {
        public readonly string productId = productId;
        public bool succeeded;
    }
}
