/*
 * Holds one shared slot for each platform SDK. The setters store what the host passes, and the
 * getters go through Installed, which throws while a slot is empty. A service used too early
 * therefore fails at once and by name, not later through a null reference.
 */
using System.Runtime.CompilerServices;
using Modules.Ads;

namespace Modules;

/// <summary>The SDKs of the platform that the game runs on. The host installs them before the first scene loads.</summary>
public static class PlatformServices
{
    public static IDevice device { get => Installed(field); set; }
    public static IKeyStore keyStore { get => Installed(field); set; }
    public static IAnalyticsSdk analytics { get => Installed(field); set; }
    public static IAdsSdk ads { get => Installed(field); set; }
    public static IAttributionSdk attribution { get => Installed(field); set; }
    public static IDeepLinkSdk deepLinks { get => Installed(field); set; }
    public static IAuthenticationSdk authentication { get => Installed(field); set; }
    public static ISocialLoginSdk socialLogin { get => Installed(field); set; }
    public static IGameServiceSdk gameService { get => Installed(field); set; }
    public static IPushSdk push { get => Installed(field); set; }
    public static IPurchaseSdk purchases { get => Installed(field); set; }
    public static IReviewSdk review { get => Installed(field); set; }

    /// <summary>
    /// The compiler fills in the name of the property being read, so callers leave it out: reading
    /// push too early gives "The host has installed no push service."
    /// </summary>
    static T Installed<T>(T? service, [CallerMemberName] string name = "") where T : class =>
        service ?? throw new InvalidOperationException($"The host has installed no {name} service.");
}
