using Engine.Text;

namespace Racing;

/// <summary>The result of a race that was not won: the place, and the smaller reward.</summary>
public sealed class LosePanel : ResultPanel
{
    public Label finishedText = null!;

    protected override void ShowOutcome(MinigameReward reward, int place) => finishedText.text = place switch
    {
        1 => "Congratulations",
        MinigameReward.didNotFinish => "You haven't finished",
        _ => $"You finished <size=90>#{place}</size>",
    };
}
