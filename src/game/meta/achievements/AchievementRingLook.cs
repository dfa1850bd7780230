using Engine.Ui;
using Shell;

namespace Meta;

/// <summary>Turns a ring green as it nears its threshold, and marigold when it is full.</summary>
sealed class AchievementRingLook(RadialProgressBar bar, Image knob) : Component
{
    const float nearlyThere = 2 / 3f;

    protected override void OnUpdate() => knob.color = bar.fill.color = bar.fill.fillAmount switch
    {
        >= 1 => Theme.marigold,
        >= nearlyThere => Theme.leaf,
        _ => Theme.lake,
    };
}
