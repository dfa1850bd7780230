/*
 * Runs the store's review prompt in two awaited steps, a request and then a launch that needs the
 * info the request gave. Either step's error is logged and turned into false, so callers get a
 * bool rather than an error code.
 */
namespace Modules;

/// <summary>Asks the store to show its review prompt.</summary>
public static class InAppReview
{
    /// <summary>Yields whether the prompt was launched.</summary>
    public static Task<bool> Show() => ShowReviewAndroid();

    static async Task<bool> ShowReviewAndroid()
    {
        var manager = PlatformServices.review.CreateManager();
        var (requestError, reviewInfo) = await manager.RequestFlow();
        if (requestError != ReviewError.None)
        {
            Log.Error($"Error occurred in request of review window!!\n Type---> {requestError}");
            return false;
        }

        var launchError = await manager.LaunchFlow(reviewInfo);
        if (launchError != ReviewError.None)
            Log.Error($"Could not launch Google Play Review window: {launchError}");
        return launchError == ReviewError.None;
    }
}
