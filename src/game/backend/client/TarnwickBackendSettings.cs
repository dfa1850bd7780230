namespace GraphQL;

/// <summary>The backend's two endpoints: the game's and the one that signs devices in.</summary>
public class TarnwickBackendSettings : BackendSettings
{
    readonly string releaseBuildAuthenticationUrl;

    public TarnwickBackendSettings(string url, string authenticationUrl)
    {
        releaseBuildUrl = url;
        releaseBuildAuthenticationUrl = authenticationUrl;
    }

    public string authenticationUrl => releaseBuildAuthenticationUrl;
}
