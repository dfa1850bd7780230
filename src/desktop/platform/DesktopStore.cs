using Modules;

namespace Desktop;

/// <summary>The desktop has no store: nothing can be bought in it, and no review left.</summary>
sealed class DesktopStore : IPurchaseSdk, IReviewSdk, IReviewManager
{
    public void Start(IPurchaseListener listener, StoreSetup setup) =>
        listener.OnInitializeFailed(StoreStartFailure.StoreUnavailable);

    public IReviewManager CreateManager() => this;

    public Task<(ReviewError error, object? reviewInfo)> RequestFlow() =>
        Task.FromResult<(ReviewError, object?)>((ReviewError.StoreNotFound, null));

    public Task<ReviewError> LaunchFlow(object? reviewInfo) => Task.FromResult(ReviewError.StoreNotFound);
}
