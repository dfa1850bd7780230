/*
 * Shows the speed as a number and as lit steps, above a running clock. A routine refreshes the
 * speed at intervals, while OnUpdate writes the clock each frame. OnStart fetches the rider and
 * the speed range and starts the routine; OnDisable stops it, and a later OnEnable starts it
 * again.
 */
using Engine.Text;
using Engine.Ui;
using Shell;

namespace Minigame;

/// <summary>The sprint's speedometer, with a clock that reads like the time of a long stage.</summary>
public sealed class Tachometer : Component
{
    public Label speedText = null!;
    public Label stopwatchText = null!;
    public Label speedLabel = null!;
    public Label maxLabel = null!;
    public float speedUpdatePeriod = 0.33f;
    public Color redTextColor = HudText.red;
    public Sprite inactiveStepSprite = null!;
    public Sprite activeStepSprite = null!;
    public List<Image> speedSteps = [];

    RacerPlayer racerPlayer = null!;
    bool initialized;
    (float low, float high) speedBarRange;
    float startTime;
    /// <summary>
    /// A made-up head start of three hours and some random minutes and seconds, to which the real
    /// time since OnStart is added.
    /// </summary>
    TimeSpan timeOffset;

    /// <summary>None below the range, one at its low end, all at its high end.</summary>
    public static int LitSteps(float speed, (float low, float high) range, int steps) =>
        speed < range.low ? 0 : Maths.RoundToInt(Maths.InverseLerp(range.low, range.high, speed) * (steps - 1)) + 1;

    protected override void OnEnable()
    {
        // The first enabling comes before OnStart, when there is no rider to read yet; OnStart
        // then starts the routine itself.
        if (initialized)
            StartRoutine(FollowSpeed());
    }

    protected override void OnStart()
    {
        racerPlayer = SprintManager.instance.racerPlayer;
        startTime = Time.time;
        timeOffset = new TimeSpan(3, Chance.looks.Range(10, 30), Chance.looks.Range(0, 60));
        speedBarRange = (racerPlayer.controller.baseSpeed, racerPlayer.controller.maxSpeed);
        initialized = true;
        StartRoutine(FollowSpeed());
    }

    protected override void OnUpdate() =>
        stopwatchText.SetText($@"{timeOffset + TimeSpan.FromSeconds(Time.time - startTime):h\:mm\:ss\:fff}");

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator<Wait> FollowSpeed()
    {
        while (true)
        {
            ShowSpeed(racerPlayer.currentSpeed);
            yield return Wait.Seconds(speedUpdatePeriod);
        }
    }

    void ShowSpeed(float speed)
    {
        // Cut off, not rounded: 12.34 m/s is 44.424 km/h, so 444 tenths, shown as 44 and a smaller
        // 4.
        var tenths = (int)(speed.MpsToKmph() * 10);
        speedText.SetText($"{tenths / 10}.<size=0.6em>{tenths % 10}</size>");

        // With 12 steps the last one lights at about 95% of the range, since the share times 11 is
        // rounded. "MAX" therefore replaces the unit slightly before top speed. The list needs at
        // least one step, as the last is recoloured here.
        var lit = LitSteps(speed, speedBarRange, speedSteps.Count);
        var isFull = lit == speedSteps.Count;
        speedText.color = speedSteps[^1].color = isFull ? redTextColor : Color.white;
        maxLabel.entity.SetActive(isFull);
        speedLabel.entity.SetActive(!isFull);
        for (var i = 0; i < speedSteps.Count; i++)
            speedSteps[i].sprite = i < lit ? activeStepSprite : inactiveStepSprite;
    }
}
