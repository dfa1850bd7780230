/*
 * Shows either the time left or a line saying the set is ready, and swaps the gem button for the
 * free one to match. Recruitment passes in the gem cost once and the remaining time on every
 * update.
 */
using Engine.Text;
using Engine.Ui;
using Meta;

namespace Teams;

/// <summary>The card among the prospects that counts down to the next set, and draws it.</summary>
public sealed class NewProspectsCard : Component
{
    public Label timerText = null!;
    public Button showButton = null!;
    public Button gemShowButton = null!;
    public Label gemShowText = null!;

    bool? prospectsReady;

    public void Initilize(int gemCost) =>
        gemShowText.text = $"Show for <color=#FEF368>{gemCost}</color> <size=1.5em>{TmpIcons.gems}</size>";

    public void UpdateTimer(TimeSpan remainingTime)
    {
        var ready = remainingTime <= TimeSpan.Zero;
        var (hours, minutes, seconds) = (remainingTime.Hours, remainingTime.Minutes, remainingTime.Seconds);
        if (ready)
            timerText.text = "New prospects are ready!";
        else
            timerText.SetText($"<size=1.5em>{TmpIcons.time}</size> ({hours}h {minutes}m {seconds}s)");

        // Null at first, so the first call sets both buttons; later calls touch them when
        // readiness flips.
        if (prospectsReady == ready)
            return;
        prospectsReady = ready;
        showButton.entity.SetActive(ready);
        gemShowButton.entity.SetActive(!ready);
    }
}
