using System.Net.Sockets;
using GraphQL;
using Modules;

namespace Shell;

/// <summary>The dialog for a server that is out of reach, and the wrappers that show it around a server call.</summary>
public sealed class ConnectionLost : AbstractDialog
{
    const float secondsBetweenSilentAttempts = 1;

    /// <summary>Repeats the call until it succeeds: on the player's tap after a lost connection, else by itself.</summary>
    public static async Task<T> Try<T>(Func<Task<T>> generator)
    {
        while (true)
        {
            try
            {
                return await generator();
            }
            catch (Exception exception)
            {
                if (!await HandleException(exception))
                    await Wait.RealSeconds(secondsBetweenSilentAttempts);
            }
        }
    }

    public static Task Try(Func<Task> generator) => Try(() => Succeeds(generator()));

    /// <returns>The task's result, or the default after any failure.</returns>
    public static async Task<T?> TryOnce<T>(Task<T> task)
    {
        try
        {
            return await task;
        }
        catch (Exception exception)
        {
            await HandleException(exception);
            return default;
        }
    }

    /// <returns>Whether the task succeeded.</returns>
    public static Task<bool> TryOnce(Task task) => TryOnce(Succeeds(task));

    /// <returns>The task's result, or the default after a lost connection. Other failures reach the caller.</returns>
    public static async Task<T?> TryOnceRethrow<T>(Task<T> task)
    {
        try
        {
            return await task;
        }
        catch (Exception exception)
        {
            if (await HandleException(exception))
                return default;
            throw;
        }
    }

    /// <returns>Whether it was a lost connection, which the player has now acknowledged.</returns>
    public static async Task<bool> HandleException(Exception exception, ConnectionLost? dialogInstance = null)
    {
        // A change that an earlier send booked has not failed: its caller settles it as booked.
        if (exception is GraphQLException { bookedBefore: true } booked)
            Log.Info($"The server booked this change before: {booked.firstMessage}");
        else
            Log.Error($"Error executing task: {exception}");
        if (!IsNetworkFailure(exception))
            return false;

        var dialog = dialogInstance is { isBeingDestroyed: false } ? dialogInstance : Show(customRetryButtonText: "Ok");
        dialog.state = PopupState.Opened;
        await dialog.WaitForInputAndClose();
        return true;
    }

    public static ConnectionLost Show(string? customText = null, string? customRetryButtonText = null)
    {
        var dialog = LoadDialog<ConnectionLost>();
        dialog.Initialize(customText, customRetryButtonText);
        return dialog;
    }

    public void Initialize(string? customText, string? customRetryButtonText)
    {
        dialogText.text = string.IsNullOrEmpty(customText) ? Localization.Translate("no-internet") : customText;
        firstButtonText.text =
            string.IsNullOrEmpty(customRetryButtonText) ? Localization.Translate("btn-retry") : customRetryButtonText;
    }

    /// <summary>Ends with the player's tap, or when the dialog goes with its scene.</summary>
    public async Task WaitForInputAsync() => await Wait.Until(() => state != PopupState.Opened);

    public async Task WaitForInputAndClose()
    {
        await WaitForInputAsync();
        animator.SetTrigger(closeTrigger);
    }

    public override void OnClickButton(DialogButton button)
    {
        if (state == PopupState.Opened)
            state = PopupState.Closing;
    }

    public override void OnAnimEventFinishClosing()
    {
        base.OnAnimEventFinishClosing();
        entity.Destroy();
    }

    // The HTTP client reports a server that does not answer in time as a cancellation. The server's own refusal, whatever its
    // status, comes as a GraphQLException: the line brought it.
    static bool IsNetworkFailure(Exception exception) =>
        exception is HttpRequestException or SocketException or OperationCanceledException { InnerException: TimeoutException };

    static async Task<bool> Succeeds(Task task)
    {
        await task;
        return true;
    }
}
