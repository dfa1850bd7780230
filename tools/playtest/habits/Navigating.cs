using GraphQL.Data;
using Modules;
using Shell;

namespace Playtesting;

/// <summary>Getting into the game, and from screen to screen.</summary>
public static class Navigating
{
    extension(Player player)
    {
        public Task AcceptConsent() => player.Tap("Accept");

        /// <summary>Waits until the screen has fully arrived.</summary>
        public Task WaitForScreen(ScreenType type) => player.WaitUntil(
            () => ScreenManager.instance is { inTransition: false } screens && screens.currentScreen?.screenType == type,
            what: $"the {type} screen");

        /// <summary>Opens a screen by its tab on the bottom bar.</summary>
        public async Task GoTo(ScreenType type)
        {
            await player.TapTab(type);
            await player.WaitForScreen(type);
        }

        public async Task TapTab(ScreenType type)
        {
            await player.WaitUntil(() => ScreenManager.instance is { inTransition: false });
            await player.Tap(Scenes.FindAll<BottomPanelButton>().Single(tab => tab.screenType == type));
        }

        public async Task<SettingsPopup> OpenSettings()
        {
            await player.Tap("glyph-settings");
            return await player.WaitFor<SettingsPopup>();
        }

        /// <summary>Sees start-up through, sparing a newcomer the tutorial race by reporting it as done.</summary>
        public async Task StartAtCamp()
        {
            await player.ReachCamp();
            await player.WaitForQuiet();
        }

        /// <summary>As <see cref="StartAtCamp"/>, but the requests still open, a leaver's perhaps, stay open.</summary>
        public async Task ReachCamp()
        {
            var isLoaded = false;
            void SkipTutorial(ScreenBase? screen)
            {
                if (screen is LoadingScreen)
                    AccountManager.player.SetTutorialComplete(PlayerData.TutorialState.MinigameTutorialFinished).Forget();
                isLoaded = ScreenManager.instance?.lastScreenType == ScreenType.Loading;
            }

            ScreenManager.onScreenChange += SkipTutorial;
            if (!Consent.haveConsent)
                await player.AcceptConsent();
            await player.WaitUntil(() => isLoaded && ScreenManager.instance is { inTransition: false }, what: "the camp");
            ScreenManager.onScreenChange -= SkipTutorial;
        }
    }
}
