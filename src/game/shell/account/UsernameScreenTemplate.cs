/*
 * Builds the window that asks for a name and binds it to a UsernameScreen, with the input and the
 * Save button sharing one handler.
 */
using static Shell.AccountForms;

namespace Shell;

/// <summary>One window with one question.</summary>
static class UsernameScreenTemplate
{
    [Template("Screens/UsernameScreen")]
    static Entity Build()
    {
        // Made before the layout, since the helpers store their controls in its fields through out
        // parameters.
        var screen = new UsernameScreen();
        return Area(
            Backdrop(),
            Window(
                WindowHeader("Choose a name"),
                WindowBody(
                    Icon("logo", 220),
                    Body("What shall the leaderboard call you?"),
                    NameInput(out screen.nameField, screen.OnClickSave),
                    ErrorText(out screen.errorMessageText)),
                WindowFooter(
                    Button("Skip", Theme.paperButton, screen.OnClickSkip),
                    Button("Save", ButtonStyle.Green, screen.OnClickSave)))).AsScreen(screen, ScreenType.Username);
    }
}
