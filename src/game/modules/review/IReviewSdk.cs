namespace Modules;

/// <summary>The store's prompt to rate the game.</summary>
public interface IReviewSdk
{
    IReviewManager CreateManager();
}

/// <summary>Takes one review prompt from request to launch.</summary>
public interface IReviewManager
{
    Task<(ReviewError error, object? reviewInfo)> RequestFlow();
    Task<ReviewError> LaunchFlow(object? reviewInfo);
}

/// <summary>How a step of the review prompt ended.</summary>
public enum ReviewError
{
    None,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
    StoreNotFound,
}
