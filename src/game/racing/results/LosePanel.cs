using Engine.Text;

namespace Racing;

/// <summary>The result of a race that was not won: the place, the smaller reward, and how to do better.</summary>
public sealed class LosePanel : ResultPanel
{
    public Label finishedText = null!;
    public Label adviceText = null!;

    protected override void ShowOutcome(MinigameReward reward, int place)
    {
        finishedText.text = place switch
        {
            1 => "Congratulations",
            MinigameReward.didNotFinish => "You haven't finished",
            _ => $"You finished <size=90>#{place}</size>",
        };
        adviceText.text = place == MinigameReward.didNotFinish
            ? "Save stamina in the blue slipstream,\nand pace your taps in the sprint."
            : "Keep tapping in the sprint, and train in the gym:\na stronger team starts with more stamina.";
    }
}
