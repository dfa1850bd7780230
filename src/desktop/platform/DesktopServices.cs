/*
 * Fills the slots of PlatformServices with the desktop's implementations, then lets the purchase
 * module load. GameSession calls it while it is being built, before it registers the game's
 * templates and scenes.
 */
using Modules;

namespace Desktop;

/// <summary>What stands in for a phone's SDKs on the desktop. Nothing leaves the machine, and nothing feigns success.</summary>
public static class DesktopServices
{
    public static void Install(string dataDirectory)
    {
        var store = new DesktopStore();
        PlatformServices.device = new DesktopDevice();
        // GameSession passes the folder of the chosen server, so each server's local files have
        // keys of their own.
        PlatformServices.keyStore = new DesktopKeyStore(Path.Combine(dataDirectory, "Keys"));
        PlatformServices.analytics = new DesktopAnalytics();
        PlatformServices.ads = new DesktopAds();
        PlatformServices.attribution = new DesktopAttribution();
        PlatformServices.deepLinks = new DesktopDeepLinks();
        PlatformServices.authentication = new DesktopAuthentication();
        PlatformServices.socialLogin = new DesktopSocialLogin();
        PlatformServices.gameService = new DesktopGameService();
        PlatformServices.push = new DesktopPush();
        PlatformServices.purchases = store;
        PlatformServices.review = store;
        // Called last, when the purchase slot and the others are already filled.
        InAppPurchase.OnApplicationLoad();
    }
}
