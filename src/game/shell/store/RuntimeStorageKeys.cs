namespace Shell;

/// <summary>The keys of <see cref="RuntimeStorage"/> that more than one scene uses.</summary>
public static class RuntimeStorageKeys
{
    /// <summary>The <see cref="ScreenType"/> that the meta scene opens with; read once.</summary>
    public const string START_SCREEN = "start_screen";
    public const string START_SCREEN_PAYLOAD = "start_screen_payload";

    public const string MINIGAME_TRACK_DATA = "minigame_track_data";
    public const string MINIGAME_TEAM_POWER = "minigame_team_power";
    public const string MINIGAME_TRACK_MINPOWER = "minigame_track_minpower";
    public const string MINIGAME_SELECTED_CYCLISTS = "minigame_selected_cyclists";
}
