namespace Modules;

/// <summary>The system's permission to track the player across apps. Our platforms have no such prompt.</summary>
public static class AppTrackingTransparency
{
    public enum AuthorizationStatus
    {
        NotAvailable = -1,
        NotDetermined = 0,
        Restricted = 1,
        Denied = 2,
        Authorized = 3,
    }

    public static AuthorizationStatus authorizationStatus => AuthorizationStatus.Authorized;

    /// <summary>Asks for the permission and calls back once the player has answered.</summary>
    public static void ShowDialogWithResult(Action? dialogDone) => dialogDone?.Invoke();
}
