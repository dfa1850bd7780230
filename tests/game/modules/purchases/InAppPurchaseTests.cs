/*
 * Follows purchases from the request to the confirmation through a scripted store. Open connects
 * shop and store and returns the story, one list to which both the shop's events and the store's
 * calls add, so that their relative order can be compared. The store never completes a purchase by
 * itself: the test does so through ProcessPurchase or OnPurchaseFailed.
 */
using Playtesting;

namespace Modules.Tests;

public sealed class InAppPurchaseTests
{
    static readonly StoreProduct gems = new(new("gems", "store.gems"), available: true, "1,99 €", "EUR");
    static readonly StoreProduct coins = gems with { listing = new("coins", "store.coins") };

    [Fact]
    public Task A_purchase_is_delivered_on_the_main_thread_and_only_then_confirmed() => Sandbox.Run(async player =>
    {
        var (shop, story) = await Open();
        // Left without an await, because the task ends only when the store answers, and the second
        // buy must come while it is open.
        var buying = shop.BuyProduct("gems");
        player.log.Expect("until the previous buy is finished");
        Assert.False(await shop.BuyProduct("coins"));

        await Reports.FromAnotherThread(() => shop.ProcessPurchase(new(gems)));

        Assert.True(await buying);
        Assert.Equal(["started gems", "refused coins", "delivered gems", "confirmed gems"], story);
    });

    [Fact]
    public Task A_purchase_left_open_earlier_does_not_answer_for_a_cancelled_one() => Sandbox.Run(async () =>
    {
        var (shop, story) = await Open();
        var buying = shop.BuyProduct("gems");

        // The coins are delivered and confirmed, but they must not complete the pending buy of
        // gems.
        await Reports.FromAnotherThread(() => shop.ProcessPurchase(new(coins)));
        await Reports.FromAnotherThread(() => shop.OnPurchaseFailed(gems, PurchaseFailure.UserCancelled));

        // Both have to be false: the buy failed, and the shop is free for the next one.
        Assert.False(await buying || shop.isBuying);
        Assert.Equal(["started gems", "delivered coins", "confirmed coins", "UserCancelled store.gems"], story);
    });

    [Fact]
    public Task The_store_learns_only_a_digest_of_the_account() => Sandbox.Run(async () =>
    {
        var setup = new StoreSetup();
        var (shop, _) = await Open(setup);
        shop.SetObfuscatedAccountId("ab", "c");
        Assert.Equal("BA7816BF8F01CFEA414140DE5DAE2223B00361A396177A9CB410FF61F20015AD", setup.android.obfuscatedAccountId);
    });

    static async Task<(InAppPurchase shop, List<string> story)> Open(StoreSetup? setup = null)
    {
        var (store, shop) = (new ScriptedStore(), new InAppPurchase(setup ?? new()));
        // The store must be in place before Init, which Reports.Of calls below.
        PlatformServices.purchases = store;
        shop.purchaseSucceeded += id => store.Note($"delivered {id}");
        shop.purchaseFailed += (id, reason) => store.Note($"{reason} {id}");
        shop.purchaseInitFailed += id => store.Note($"refused {id}");
        Assert.Equal([(true, null)], await Reports.Of(shop, Reports.Given()));
        return (shop, store.story);
    }

    sealed class ScriptedStore : IPurchaseSdk, IStoreCounter, IStoreExtras
    {
        public readonly List<string> story = [];

        /// <summary>
        /// A step on the wrong thread gets a suffix and so breaks the comparison of the story.
        /// </summary>
        public void Note(string step) => story.Add(MainThread.isCurrent ? step : step + " off the main thread");

        /// <summary>
        /// Answers at once and passes itself as both the counter and the extras.
        /// </summary>
        public void Start(IPurchaseListener listener, StoreSetup setup) => listener.OnInitialized(this, this);
        /// <summary>
        /// Any id other than "gems" finds the coins, so no lookup comes back empty.
        /// </summary>
        public StoreProduct? FindProduct(string productId) => productId == "gems" ? gems : coins;
        public void StartPurchase(StoreProduct product) => Note($"started {product.listing.id}");
        public void ConfirmPurchase(StoreProduct product) => Note($"confirmed {product.listing.id}");
        public void FetchProducts(IReadOnlySet<ProductListing> products, Action succeeded, Action<StoreStartFailure> failed) { }
        public void RestoreApplePurchases(Action<bool> done) { }
    }
}
