using Modules;

namespace Desktop;

/// <summary>The desktop collects no usage analytics, so its switches have nothing to switch.</summary>
sealed class DesktopAnalytics : IAnalyticsSdk
{
    public void SetCollectionEnabled(bool enabled) { }
    public void HoldStart() { }
    public void ResumeStart() { }
}
