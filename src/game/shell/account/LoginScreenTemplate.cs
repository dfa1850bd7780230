/*
 * Builds both windows around one LoginScreen and wires their buttons to it. The screen is made
 * first, because the input helpers write their controls into its fields and the buttons call its
 * methods. The animator then moves both windows with a single slide value, driven by the bool that
 * SwitchPanels sets.
 */
using Engine.Animation;
using Engine.Ui;
using static Shell.AccountForms;

namespace Shell;

/// <summary>Two windows side by side, of which one slides into view.</summary>
static class LoginScreenTemplate
{
    [Template("Screens/LoginScreen")]
    static Entity Build()
    {
        var screen = new LoginScreen();
        var login = Window(
            WindowHeader("Welcome back"),
            WindowBody(
                Body("Carry on with a team that you registered. It takes the place of the one that you have here."),
                NameInput(out screen.nameFieldLogin, screen.OnClickLogin),
                PasswordInput(out screen.passwordFieldLogin, "Your password", screen.OnClickLogin),
                ErrorText(out screen.errorMessageTextLogin)),
            WindowFooter(
                Button("Register instead", Theme.paperButton, () => screen.SwitchPanels(showRegister: true)),
                Button("Log in", ButtonStyle.Green, screen.OnClickLogin)));
        var register = Window(
            WindowHeader("Keep your team"),
            WindowBody(
                Body("With a name and a password you can always log in to this team again."),
                NameInput(out screen.nameFieldRegister, screen.OnClickRegister),
                PasswordInput(out screen.passwordFieldRegister, "Optional", screen.OnClickRegister),
                ErrorText(out screen.errorMessageTextRegister)),
            WindowFooter(
                Button("Log in instead", Theme.paperButton, () => screen.SwitchPanels(showRegister: false)),
                Button("Register", ButtonStyle.Green, screen.OnClickRegister)));

        var slide = Motions.Slide(login, register);
        // The slide rests at 0 for login and at 1 for register. The state names and the "register"
        // parameter must match the ids in LoginScreen, or switching panels finds nothing to play.
        // FocusName runs at the end of each clip and picks the field by inRegisterState, which
        // SwitchPanels has already set by then.
        screen.animator = new Animator()
            .State(new Clip("ToLogin", Theme.slideSeconds).Tween(slide, 1, 0, Ease.OutCubic).AtEnd(screen.FocusName))
            .State(new Clip("ToRegister", Theme.slideSeconds).Tween(slide, 0, 1, Ease.OutCubic).AtEnd(screen.FocusName))
            .OnBool("register", true, to: "ToRegister")
            .OnBool("register", false, to: "ToLogin");
        var back = BackButton(screen.GoToNextScreen).At(Anchor.topLeft, Theme.margin, -Theme.margin);
        return Area(Backdrop(), login, register, back).With(screen.animator).AsScreen(screen, ScreenType.Login);
    }
}
