namespace GraphQL;

/// <summary>Where the backend is. The program that hosts the game provides this asset at start.</summary>
public class BackendSettings
{
    public const string assetPath = "BackendSettings";

    static BackendSettings? loaded;

    public string editorUrl = "";
    public string developmentBuildUrl = "";
    public string releaseBuildUrl = "";

    public static BackendSettings? instance
    {
        get
        {
            loaded ??= Assets.Load<BackendSettings>(assetPath);
            if (loaded is null)
                Log.Error("Could not load BackendSettings from Resources");
            return loaded;
        }
    }

    public string url => releaseBuildUrl;
}
