/*
 * Runs two panels, log in and register; inRegisterState picks the one whose fields, error text and
 * name the shared properties return. Initialize chooses the first panel and SwitchPanels changes
 * it, keeping flag and animator together. LogIn asks for leave, sends the credentials, settles
 * open deals and only then swaps the account. Register hands the name to NameChange and moves on
 * to the camp if it is accepted.
 */
using Engine.Animation;
using Engine.Text;
using GraphQL;

namespace Shell;

/// <summary>Signs this device in to a named player, or gives the current player a name and a password.</summary>
public sealed class LoginScreen : ScreenBase
{
    readonly AnimationId registerParameter = "register";
    readonly AnimationId registerState = "ToRegister";
    readonly AnimationId loginState = "ToLogin";

    public Animator animator = null!;
    public TextField nameFieldRegister = null!;
    public TextField passwordFieldRegister = null!;
    public ColorBlinkText errorMessageTextRegister = null!;
    public TextField nameFieldLogin = null!;
    public TextField passwordFieldLogin = null!;
    public ColorBlinkText errorMessageTextLogin = null!;

    bool inRegisterState;
    /// <summary>
    /// Stays true after a login that succeeds, so no second login and no way out can cut in while
    /// deals are settled; a refusal or a missing response clears it.
    /// </summary>
    bool isLoggingIn;
    bool mayLeaveAccount;

    TextField nameField => inRegisterState ? nameFieldRegister : nameFieldLogin;
    TextField passwordField => inRegisterState ? passwordFieldRegister : passwordFieldLogin;
    ColorBlinkText errorMessageText => inRegisterState ? errorMessageTextRegister : errorMessageTextLogin;
    string screenName => inRegisterState ? "Register" : "Login";
    /// <summary>
    /// Built on first use, because the template fills the error text only after the constructor has
    /// run. The one instance is kept so that its OneAtATime spans repeated clicks.
    /// </summary>
    NameChange nameChange => field ??= new NameChange("Registration", errorMessageTextRegister);

    static Account account => AccountManager.instance.localAccount!;

    public override void Initialize(Dictionary<string, object?>? payload)
    {
        base.Initialize(payload);
        SwitchPanels(payload?.ContainsKey(PayloadKeys.LOGIN_SHOW_REGISTER_TAB) == true, immediate: true);
        Log.Info($"{screenName} loaded");
        if (Login.IsUsernameChanged())
            nameFieldRegister.text = AccountManager.player.user!.name!;
    }

    public override void OnTransitionFinished() => FocusName();

    public override void OnAndroidBackButton() => GoToNextScreen();

    public void FocusName() => nameField.Focus(selectAll: true);

    public void SwitchPanels(bool showRegister) => SwitchPanels(showRegister, immediate: false);

    public void SwitchPanels(bool showRegister, bool immediate)
    {
        inRegisterState = showRegister;
        animator.SetBool(registerParameter, showRegister);
        // Starting at the clip's end puts the panel in place without a visible slide.
        if (immediate)
            animator.Play(showRegister ? registerState : loginState, normalizedTime: 1);
    }

    public void OnClickLogin()
    {
        if (!isLoggingIn)
            LogIn(nameField.text, passwordField.text).Forget();
    }

    public void OnClickRegister() => Register(nameField.text, passwordField.text).Forget();

    public void GoToNextScreen()
    {
        // A login that succeeds ends the session, and with it the screen that would come next.
        if (isLoggingIn)
            return;
        Log.Info($"Leaving {screenName} with user {AccountManager.player.user}");
        LeaveFor(ScreenType.Camp);
    }

    async Task LogIn(string name, string password)
    {
        isLoggingIn = true;

        // The server hands the device over as it accepts the password, so the question comes first; but not again after a typo.
        mayLeaveAccount = mayLeaveAccount || await Login.MayLeaveAccount("Log in");
        // An empty response stands for a player who chose to stay as well, which is why it ends
        // below without a message.
        var response = mayLeaveAccount
            ? await ServerApi.instance.SetUserForSecretAuthorizedAsync(account.secret, name, password).TryOnce().ShowLoadingBar()
            : null;
        if (response is { isValid: true })
        {
            Log.Info("Login successful");
            // Must come before the logout, while the old account can still receive what it is
            // owed.
            await OpenDeals.Settle();
            Login.Logout(new Account(response));
            return;
        }

        isLoggingIn = false;
        if (response is null)
            return;
        var message = string.IsNullOrEmpty(response.error) ? "Login failed" : response.error;
        Log.Warning($"Login failed - {message}");
        errorMessageText.Show(message);
    }

    async Task Register(string name, string password)
    {
        var hasPassword = password.Length > 0;
        // NameChange calls this only after the name has passed its checks. An empty password
        // selects the request that sends the name alone, so the field can be left blank.
        var accepted = await nameChange.Submit(name, () => hasPassword
            ? ServerApi.instance.UpdateUserNamePasswordAuthorizedAsync(account.id_user, name, password)
            : ServerApi.instance.UpdateUserNameAuthorizedAsync(name));
        if (!accepted)
            return;

        Log.Warning($"Registration with name '{name}' successful");
        if (hasPassword)
            AccountManager.player.user?.hasPassword = true;
        GoToNextScreen();
    }
}
