/*
 * Builds the entity tree of the splash screen and fills in the fields that SplashScreen works
 * with. The screen object is made first, because the pieces of the tree hand it their version
 * label, loading bar, consent window and Accept button through out arguments as they are built.
 * The video and the loading bar start hidden, and SplashScreen switches them and the consent
 * window as the start proceeds.
 */
using Engine.Ui;
using Engine.Video;
using GraphQL;

namespace Shell;

/// <summary>The village with the intro over it, and the consent window.</summary>
static class SplashScreenTemplate
{
    [Template("Screens/SplashScreen")]
    static Entity Build()
    {
        var screen = new SplashScreen { videoPlayer = new VideoPlayer(new IntroClip()) };
        return Lakeside.Build(
            Pill(Caption().As(out screen.versionText)).At(Anchor.bottomRight, -Theme.margin, Theme.margin),
            Area(Lakeside.Logo(), Indicator()).As(out screen.loadingBar).Hidden(),
            Area().With(screen.videoPlayer).Hidden(),
            ConsentWindow(screen).As(out screen.gdpr)).AsScreen(screen, ScreenType.Splash);
    }

    static Entity Indicator() => Pill(Disc(Theme.lake, 72, Widgets.Spinner(64)), Strong("Warming up")).Tint(Theme.night)
        .Padding(new Insets(Theme.padding, Theme.tileGap, 36, Theme.tileGap)).Spacing(Theme.padding).At(Anchor.bottom, 0, 120);

    static Entity ConsentWindow(SplashScreen screen) => Window(
        WindowHeader("Welcome to Tarnwick!"),
        WindowBody(
            Point("trophy", $"Your team, progress and race statistics are saved under an anonymous player {WhereSaved()}, "
                + "with the name of your operating system."),
            Point("glyph-settings", "Your settings and your sign-in key are kept in the game's data folder."),
            Point("glyph-privacy", "Nothing is shared with anyone else.")).Spacing(Theme.margin),
        WindowFooter(Button("Accept", ButtonStyle.Green, screen.OnClickAccept).As(out screen.acceptButton)))
        .At(Anchor.bottom, 0, 330);

    static Entity Point(string icon, string text) => Row(Icon(icon, 96), Body(text).Left().Flex()).Spacing(28);

    /// <summary>
    /// A missing or relative address fails to parse and reads as this computer, as does a loopback
    /// host. Otherwise only the host is named, without scheme, port or path.
    /// </summary>
    static string WhereSaved() =>
        Uri.TryCreate(BackendSettings.instance?.url, UriKind.Absolute, out var server) && !server.IsLoopback
            ? $"on the server <b>{server.Host}</b>"
            : "<b>on this computer</b>";
}
