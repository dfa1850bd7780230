using System.Text.Json;
using System.Text.Json.Nodes;

namespace Modules.Ads;

/// <summary>Which ad units the game plays, and how eagerly it loads them.</summary>
public sealed class AdsSettings
{
    public bool preloadRewarded;
    public bool preloadInterstitials;
    public bool automaticLoadOnFailedAd;

    /// <summary>How many automatic reloads in a row a unit makes.</summary>
    public int failedLoadRetries;

    public AdUnit? testRewardAd;
    public AdUnit? testInterstitialAd;
    public bool useTestAdUnitsInDevelopmentBuild = true;
    public List<AdUnit?> adUnits = [];

    /// <summary>The resource path of the text that lists the iOS ad networks' identifiers.</summary>
    public string? skAdNetworkList;

    public List<iOSAdNetwork> adNetworks = [];
    public LogLevel logLevel;

    public static AdsSettings? instance =>
        field ??= Assets.Load<AdsSettings>("AdsSettings").LogIfMissing("Could not load AdsSettings from Resources");

    /// <summary>Overwrites, in memory, the settings that the JSON object names.</summary>
    public static void UpdateConfigFromJSON(string json)
    {
        JsonNode? parsed;
        try
        {
            parsed = JsonNode.Parse(json);
        }
        catch (JsonException error)
        {
            Log.Error($"AdSettings json deserialization failed. Message: {json}. Exception: {error.Message}\n{error.StackTrace}");
            return;
        }
        instance?.Overwrite(parsed as JsonObject ?? throw new ArgumentException("The settings are not an object.", nameof(json)));
    }

    void Overwrite(JsonObject config)
    {
        preloadRewarded = Read(nameof(preloadRewarded), preloadRewarded);
        preloadInterstitials = Read(nameof(preloadInterstitials), preloadInterstitials);
        automaticLoadOnFailedAd = Read(nameof(automaticLoadOnFailedAd), automaticLoadOnFailedAd);
        testRewardAd = Read(nameof(testRewardAd), testRewardAd);
        testInterstitialAd = Read(nameof(testInterstitialAd), testInterstitialAd);
        adUnits = Read(nameof(adUnits), adUnits) ?? [];
        if (config.ContainsKey(nameof(adNetworks)))
            adNetworks = [.. Read<OrderedDictionary<string, iOSAdNetwork>?>(nameof(adNetworks), null)?.Values.ToList() ?? []];
        logLevel = Read(nameof(logLevel), logLevel);

        T? Read<T>(string key, T current) =>
            config.TryGetPropertyValue(key, out var value) ? value.Deserialize<T>(ModuleJson.options) : current;
    }
}

/// <summary>An ad network of the iOS platform.</summary>
public record struct iOSAdNetwork(string name, string id);

/// <summary>A named group of iOS ad-network identifiers.</summary>
public sealed class iOSAdNetworkList
{
    public string name = "";
    public List<string> identifiers = [];
}
