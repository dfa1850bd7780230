using GraphQL.Data;

namespace Shell;

/// <summary>Checks a name that the player typed, sends it and shows why it was refused.</summary>
/// <param name="activity">How the log calls the attempt.</param>
/// <param name="errorText">Where a refusal is shown.</param>
sealed class NameChange(string activity, ColorBlinkText errorText)
{
    readonly OneAtATime attempts = new();

    /// <returns>Whether the player now has the name.</returns>
    public Task<bool> Submit(string name, Func<Task<BaseResponse?>> send) => attempts.Run(async () =>
    {
        if (string.IsNullOrEmpty(name))
            return Refuse("missing username", "Missing username");
        if (name.Contains(Login.anonymousName))
            return Refuse("Anonymous name used", "Cannot use 'Anonymous' name");

        var response = await send().TryOnceRethrow().ShowLoadingBar();
        if (response?.result != true)
        {
            var message = string.IsNullOrEmpty(response?.error) ? "Error while setting user name" : response.error;
            return Refuse(message, message);
        }

        AccountManager.player.user?.name = name;
        return true;
    });

    bool Refuse(string logged, string shown)
    {
        Log.Warning($"{activity} failed - {logged}");
        errorText.Show(shown);
        return false;
    }
}
