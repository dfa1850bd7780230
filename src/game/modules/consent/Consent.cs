namespace Modules;

/// <summary>What the player has agreed to. There is one record, kept on the device and handed to every service.</summary>
[Stored("Modules.Consent", "doNotSellData", "useForMarketingPurposes", "tosReleaseTime", "trackAcrossApps")]
public sealed class Consent
{
    const string consentFileName = "consent";

    Consent()
    {
    }

    public static Consent? consent
    {
        get => field ??= PersistentStorage.Load<Consent>(consentFileName);
        private set;
    }

    public static bool haveConsent => consent != null;

    public bool doNotSellData { get; private set; }
    public bool useForMarketingPurposes { get; private set; }

    /// <summary>The release time of the newest terms of service that the player has accepted.</summary>
    public long tosReleaseTime { get; private set; }

    public bool trackAcrossApps { get; private set; }

    /// <summary>Adds to what the player has agreed to; nothing given earlier is withdrawn.</summary>
    public static void GiveConsent(
        bool doNotSellData = false, bool useForMarketingPurposes = false, long tosReleaseTime = 0, bool trackAcrossApps = false)
    {
        var record = consent ??= new Consent();
        record.doNotSellData |= doNotSellData;
        record.useForMarketingPurposes |= useForMarketingPurposes;
        record.trackAcrossApps |= trackAcrossApps;
        record.tosReleaseTime = Math.Max(record.tosReleaseTime, tosReleaseTime);
        record.Save();
    }

    public static void DisallowTracking()
    {
        if (consent is not { trackAcrossApps: true } record)
            return;

        record.trackAcrossApps = false;
        record.Save();
    }

    public static void DisallowMarketingPurposes()
    {
        if (consent is not { useForMarketingPurposes: true } record)
            return;

        record.useForMarketingPurposes = false;
        record.Save();
    }

    void Save() => PersistentStorage.Save(this, consentFileName);
}
