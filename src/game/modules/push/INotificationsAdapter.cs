namespace Modules;

/// <summary>Tells the backend about push messages. Each call yields whether the backend took note.</summary>
public interface INotificationsAdapter
{
    Task<bool> RegisterFCMToken(string token);
    Task<bool> TrackFCMNotification(string notification);
}
