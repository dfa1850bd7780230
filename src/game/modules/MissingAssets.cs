namespace Modules;

/// <summary>The modules carry on without an asset, but say so each time they miss it.</summary>
static class MissingAssets
{
    public static T? LogIfMissing<T>(this T? asset, string error) where T : class
    {
        if (asset == null)
            Log.Error(error);
        return asset;
    }
}
