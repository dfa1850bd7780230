/*
 * Lets the player change sound and account settings, with no separate step to save. OnCreate
 * copies the present state into the controls, which SettingsPopupTemplate has already built and
 * wired to the handlers here. From then on the volume and mute handlers write each change both to
 * AudioPlayer, for what is heard now, and to AppLocalStorage. The name and login buttons hand over
 * to ScreenManager and close the popup, while logging out goes through Login.
 */
using Engine.Text;
using Engine.Ui;

namespace Shell;

/// <summary>Sound and music, the player's name and id, and the ways to rename, sign in and log out.</summary>
public sealed class SettingsPopup : AnimatedPopup
{
    public Toggle gdTestToggle = null!;
    public TextField userIdSelectableText = null!;
    public Label userNameText = null!;
    public Label versionText = null!;

    // These two toggles are mute switches: on means silent.
    public Toggle soundsToggle = null!;
    public Toggle musicToggle = null!;
    public Slider soundsSlider = null!;
    public Slider musicSlider = null!;
    public Button changeNameButton = null!;

    static AppLocalStorage settings => AppLocalStorage.LoadOrCreate();

    /// <summary>
    /// The task completes only once the popup has closed, so a caller that awaits it resumes after
    /// the player is done.
    /// </summary>
    public static async Task<SettingsPopup> Show()
    {
        var popup = Templates.Spawn<SettingsPopup>("Popups/SettingsPopup");
        await popup.WaitUntilClosed();
        return popup;
    }

    protected override void OnCreate()
    {
        // The toggles mute, so the flag is negated: soundsOn true shows as a toggle that is off.
        soundsToggle.SetQuietly(!AudioPlayer.soundsOn);
        soundsSlider.SetQuietly(AudioPlayer.soundsVolume);
        musicToggle.SetQuietly(!AudioPlayer.musicOn);
        musicSlider.SetQuietly(AudioPlayer.musicVolume);
        gdTestToggle.entity.SetActive(AccountManager.player.gd_tester);
        gdTestToggle.SetQuietly(settings.gdTest);
        userNameText.text = $"Username: {AccountManager.player.user?.name}";
        userIdSelectableText.text = AccountManager.instance.localAccount?.id_user ?? "";
        versionText.text = $"v{Application.version}";
        changeNameButton.entity.SetActive(!Login.IsUsernameChanged());
    }

    public void OnToggleSounds(bool off) => SwitchSounds(off).Forget();

    public void OnSlideSounds(float volume)
    {
        AudioPlayer.PlayOneShot(AudioPlayer.instance?.sfx2DAudioSource, AudioPlayer.library.soundsSlider, playIfPlaying: false);
        AudioPlayer.soundsVolume = settings.soundsVolume = volume;
    }

    public void OnToggleMusic(bool off)
    {
        AudioPlayer.PlayOneShotSfx2D(off ? AudioPlayer.library.soundsOff : AudioPlayer.library.soundsOn);
        AudioPlayer.musicOn = settings.musicOn = !off;
    }

    public void OnSlideMusic(float volume) => AudioPlayer.musicVolume = settings.musicVolume = volume;

    public void OnCheckGDTest(bool on) => settings.gdTest = on;

    public void OnClickLogOut() => LogOut().Forget();

    public void OnClickChangeName() => LeaveFor(ScreenType.Username);

    public void OnClickLogIn() => LeaveFor(ScreenType.Login);

    /// <summary>
    /// The popup closes even if no ScreenManager exists or the manager drops the request because a
    /// slide is running.
    /// </summary>
    void LeaveFor(ScreenType screen)
    {
        ScreenManager.instance?.ActivateScreen(screen);
        OnClickClose();
    }

    /// <summary>
    /// The order differs by direction. Switching off plays its sound to the end before soundsOn
    /// turns false; switching on sets the flag first and then plays. The toggle is locked
    /// meanwhile, so that a second tap can't start an overlapping switch.
    /// </summary>
    async Task SwitchSounds(bool off)
    {
        soundsToggle.interactable = false;
        if (off)
        {
            var farewell = AudioPlayer.PlayOneShot(AudioPlayer.instance?.sfx2DAudioSource, AudioPlayer.library.soundsOff);
            await Wait.While(() => farewell.isPlaying);
        }

        AudioPlayer.soundsOn = settings.soundsOn = !off;
        if (!off)
            AudioPlayer.PlayOneShotSfx2D(AudioPlayer.library.soundsOn);
        soundsToggle.interactable = true;
    }

    static async Task LogOut()
    {
        if (!await Login.MayLeaveAccount("Log out"))
            return;
        // Open deals are settled while the account is still logged in, so this has to come before
        // Logout.
        await OpenDeals.Settle();
        Login.Logout();
    }
}
