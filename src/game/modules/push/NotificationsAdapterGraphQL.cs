/*
 * Both calls go through Send, which builds a mutation from the user's id and one further argument
 * and asks only for "result". Set userId first: while it is negative, nothing is sent and the call
 * yields false.
 */
using GraphQL;

namespace Modules;

/// <summary>Registers a user's push token, and records received notifications, through GraphQL mutations.</summary>
public sealed class NotificationsAdapterGraphQL(GraphQLClient client) : INotificationsAdapter
{
    /// <summary>Negative while no user is known.</summary>
    public int userId { get; set; } = -1;

    public Task<bool> RegisterFCMToken(string token) =>
        Send("pushNotificationSetToken", new SimpleArgument("device_token", token), "Token not registered");

    public Task<bool> TrackFCMNotification(string notification) =>
        Send("pushNotificationTracking", new SimpleArgument("notificationData", notification), $"{notification} not tracked");

    async Task<bool> Send(string mutation, SimpleArgument subject, string outcomeWithoutUser)
    {
        // Zero passes as a user id; only negative values such as the initial -1 stop here.
        if (userId < 0)
        {
            Log.Error($"User ID : {userId} . FCM Notification {outcomeWithoutUser}.");
            return false;
        }

        var section = new QuerySection(mutation, ["result"], [new SimpleArgument("id_user", userId), subject]);
        // A missing answer counts as false, just like a negative one, while an exception from the
        // client reaches the caller.
        return await client.Execute<Answer>(client.CreateRequest(section, RequestType.mutation), mutation) is { result: true };
    }

    sealed record Answer(bool result);
}
