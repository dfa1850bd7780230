namespace Shell;

/// <summary>The keys under which one screen hands values to the next.</summary>
public static class PayloadKeys
{
    /// <summary>A tuple of a <see cref="ScreenType"/> and its payload: where to go when the screen's own flow ends.</summary>
    public const string NEXT_SCREEN = "next_screen";

    public const string TRACK_DATA = "track_data";
    public const string TRACK_STATE = "track_state";
    public const string MINIGAME_SIMULATED = "minigame_simulated";
    public const string MINIGAME_REWARD = "minigame_reward";
    public const string MINIGAME_PLACE = "minigame_place";
    public const string MINIGAME_WIN_PROBABILITY = "minigame_win_probability";
    public const string MINIGAME_TEAM_POWER = "minigame_team_power";

    /// <summary>The id of the cyclist whose entry the gym unfolds.</summary>
    public const string GYM_OPEN_ON_CYCLIST = "open_on";

    // These count by their presence alone.
    public const string LOGIN_SHOW_REGISTER_TAB = "login_tab";
    public const string GYM_OPEN_RECRUITMENT = "open_recruitment";
    public const string GYM_GENERATE_PROSPECTS = "generate_prospects";
    public const string SHOP_OPEN_LEADERBOARD = "open_leaderboard";
}
