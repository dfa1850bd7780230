using Engine.Text;
using Shell;

namespace Meta;

/// <summary>The player's place on the leaderboard, in the colour of its medal. It is read whenever the camp opens.</summary>
public sealed class CampLeaderboardPlace : Component
{
    public Color goldColor, silverColor, bronzeColor, restColor;

    /// <summary>What the text stands on; it is left out while there is no place to show.</summary>
    public Entity plate = null!;

    Label placementText = null!;

    // The screen's arrival is announced before anything on it starts.
    protected override void OnCreate()
    {
        placementText = Require<Label>();
        ScreenManager.onScreenChange += OnScreenChange;
    }

    protected override void OnDestroy() => ScreenManager.onScreenChange -= OnScreenChange;

    void OnScreenChange(ScreenBase? screen)
    {
        if (screen is { screenType: ScreenType.Camp })
            ShowPlace().Forget();
    }

    async Task ShowPlace()
    {
        plate.SetActive(placementText.text != "");
        var entry = await Leaderboard.GetPlayerData();
        if (entry is null)
            Log.Warning("Can't access leaderboard's data as there is no account loaded!");

        Color? medal = entry?.order switch
        {
            <= 9 => goldColor,
            <= 99 => silverColor,
            <= 499 => bronzeColor,
            <= 9999 => restColor,
            _ => null,
        };
        placementText.text = medal is null ? "" : $"#{entry?.order}";
        placementText.color = medal ?? placementText.color;
        plate.SetActive(medal is not null);
    }
}
