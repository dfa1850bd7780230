namespace Modules;

/// <summary>The switches of the platform's usage analytics.</summary>
public interface IAnalyticsSdk
{
    void SetCollectionEnabled(bool enabled);

    /// <summary>Keeps the analytics from starting by themselves, before the player has consented.</summary>
    void HoldStart();

    void ResumeStart();
}
