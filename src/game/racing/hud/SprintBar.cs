using Engine.Ui;

namespace Minigame;

/// <summary>Shows, frame by frame, how near the player is to top speed.</summary>
public sealed class SprintBar : Component
{
    public Slider slider = null!;

    RacerPlayer racerPlayer = null!;
    (float low, float high) speedRange;

    protected override void OnCreate() => racerPlayer = SprintManager.instance.racerPlayer;

    protected override void OnStart() => speedRange = SpeedManager.SpeedRangeOf(racerPlayer.controller);

    protected override void OnUpdate() =>
        slider.value = Maths.InverseLerp(speedRange.low, speedRange.high, racerPlayer.currentSpeed);
}
