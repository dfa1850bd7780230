namespace Modules;

/// <summary>Passes on the links through which the game is opened, once <see cref="FirebaseService"/> has started.</summary>
public sealed class DynamicLinksService : Service, IDisposable
{
    bool subscribed;

    public event Action<DeepLink>? linkReceived;

    public override void Init(Consent? consent)
    {
        if (FirebaseService.instance.initialized)
            Subscribe();
        else
            FirebaseService.instance.initDone += OnFirebaseInitialized;
    }

    public void Dispose()
    {
        FirebaseService.instance.initDone -= OnFirebaseInitialized;
        if (subscribed)
            PlatformServices.deepLinks.linkReceived -= DynamicLinkReceived;
        subscribed = false;
    }

    // The handler stays after a failure, so that a later start still switches the links on.
    void OnFirebaseInitialized(object sender, bool success, string? error)
    {
        if (!success)
        {
            ReportFailure("Dynamic Link listener is NOT initialized because Firebase init failed.");
            return;
        }

        FirebaseService.instance.initDone -= OnFirebaseInitialized;
        Subscribe();
    }

    void Subscribe()
    {
        if (!subscribed)
            PlatformServices.deepLinks.linkReceived += DynamicLinkReceived;
        subscribed = true;
        ReportSuccess();
    }

    void DynamicLinkReceived(object? sender, DeepLink? link)
    {
        if (link != null)
            linkReceived?.Invoke(link);
    }
}
