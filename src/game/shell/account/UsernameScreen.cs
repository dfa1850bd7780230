using Engine.Text;
using GraphQL;

namespace Shell;

/// <summary>Asks the player for a name.</summary>
public sealed class UsernameScreen : ScreenBase
{
    public TextField nameField = null!;
    public ColorBlinkText errorMessageText = null!;

    NameChange nameChange => field ??= new NameChange("Updating username", errorMessageText);

    public void OnClickSave() => Save(nameField.text).Forget();

    public void OnClickSkip()
    {
        Log.Info($"Leaving UsernameScreen with user {AccountManager.player.user}");
        LeaveFor(ScreenType.Camp);
    }

    // Any press takes the caret away, such as the one that claims the first race's result, behind which this screen waits.
    protected override void OnUpdate()
    {
        if (!nameField.isFocused)
            nameField.Focus();
    }

    async Task Save(string name)
    {
        if (!await nameChange.Submit(name, () => ServerApi.instance.UpdateUserNameAuthorizedAsync(name)))
            return;
        Log.Warning($"Updating username successful, new username: '{name}'");
        OnClickSkip();
    }
}
