using Engine.Ui;

namespace Shell;

/// <summary>A window with the volumes above and the account below.</summary>
static class SettingsPopupTemplate
{
    // Every change of a volume is flushed to the disk, which would make a smooth drag stutter.
    const int volumeSteps = 20;

    [Template("Popups/SettingsPopup")]
    static Entity Build()
    {
        var popup = new SettingsPopup();
        var window = Window(
            WindowHeader("Settings"),
            WindowBody(
                Volume("glyph-sound", "Sounds", Slider(out popup.soundsSlider, popup.OnSlideSounds),
                    Switch(out popup.soundsToggle, popup.OnToggleSounds).Named("Mute sounds")),
                Volume("glyph-music", "Music", Slider(out popup.musicSlider, popup.OnSlideMusic),
                    Switch(out popup.musicToggle, popup.OnToggleMusic).Named("Mute music")),
                Widgets.TesterSwitch(out popup.gdTestToggle, popup.OnCheckGDTest),
                Inset(
                    Strong().FontSize(36).Left().As(out popup.userNameText),
                    Caption("Player ID").Left(),
                    TextInput(out popup.userIdSelectableText).Height(76),
                    Button("Change name", Theme.paperButton, popup.OnClickChangeName).As(out popup.changeNameButton))
                    .Padding(Theme.gap).Spacing(Theme.tileGap),
                Caption().As(out popup.versionText)).Padding(new Insets(48, 44, 48, Theme.gap)),
            WindowFooter(
                Button("Log out", ButtonStyle.Red, popup.OnClickLogOut),
                Button("Log in / Register", ButtonStyle.Green, popup.OnClickLogIn)));

        popup.userNameText.richText = false;
        popup.userIdSelectableText.isReadOnly = true;
        popup.userIdSelectableText.label.fontSize = Theme.captionSize;
        return window.AsPopup(popup);
    }

    // The toggles mute, but a player expects a switch to be green while there is sound.
    static Entity Volume(string icon, string name, Entity slider, Entity mute) => Row(
        Icon(icon, 72), Strong(name).Left().Width(160),
        slider.Flex().Set<Slider>(own => own.steps = volumeSteps),
        mute.Set<SwitchLook>(look => look.isInverted = true));
}
