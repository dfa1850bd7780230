using Engine.Text;
using Engine.Ui;
using Minigame;
using Shell;

namespace Playtesting;

/// <summary>How a sensible player gets back to the camp from anywhere: by reading the buttons, and with the back key.</summary>
static class WayHome
{
    const float patience = 300;
    const float secondsBetweenSteps = 0.4f;

    // A late answer may still open a dialog, so one look is not enough.
    const int calmLooksNeeded = 3;

    static readonly string[] waysOn = ["Accept", "Claim", "Try again", "Quit", "Skip", "Ok", "OK"];

    /// <summary>False if the player gave up.</summary>
    public static async Task<bool> ReturnToCamp(this Player player)
    {
        await player.Release();
        var calmLooks = 0;
        for (var deadline = Time.preciseRealTime + patience; Time.preciseRealTime < deadline;)
        {
            if (!IsAtCamp(player))
                await Step(player);
            await player.WaitSeconds(secondsBetweenSteps);
            calmLooks = IsAtCamp(player) && player.host.session.loop.isIdle ? calmLooks + 1 : 0;
            if (calmLooks == calmLooksNeeded)
                return true;
        }
        return false;
    }

    static bool IsAtCamp(Player player) =>
        ScreenManager.instance is { inTransition: false, currentScreen.screenType: ScreenType.Camp }
        && Scenes.Find<AbstractPopup>() is null && Scenes.Find<Debriefing>() is null
        && Time.scale == 1
        && Scenes.FindAll<BottomPanelButton>().Exists(tab => player.CanTap(tab.entity));

    static Task Step(Player player)
    {
        var buttons = Scenes.FindAll<Button>().FindAll(button => player.CanTap(button.entity));
        var onward = waysOn.Select(caption => buttons.Find(button => CaptionOf(button) == caption)).OfType<Button>();
        if (onward.FirstOrDefault() is { } obvious)
            return player.TapAt(Tapping.CenterOf(obvious.entity));

        // Not every screen listens to the back key.
        var back = buttons.Find(IsCampTab) ?? buttons.Find(HasBackArrow);
        return back is null ? player.Back() : player.TapAt(Tapping.CenterOf(back.entity));
    }

    static string? CaptionOf(Button button) => button.GetInChildren<Label>()?.plainText.Trim();

    static bool IsCampTab(Button button) => button.GetInParents<BottomPanelButton>() is { screenType: ScreenType.Camp };

    static bool HasBackArrow(Button button) =>
        button.entity.GetAllInChildren<Image>().Exists(image => image.sprite?.name == "glyph-back");
}
