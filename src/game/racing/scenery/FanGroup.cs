using Engine.Animation;

namespace Minigame;

/// <summary>Spectators who jump up and down, each in their own time.</summary>
public sealed class FanGroup : Component
{
    float startTime;

    public required Transform[] fanGroup { get; init; }

    /// <summary>A spectator's height over time.</summary>
    public required Curve jumpAnimation { get; init; }

    /// <summary>The seconds by which each spectator is ahead.</summary>
    public float[] offset { get; private set; } = [];

    protected override void OnStart()
    {
        startTime = Time.time;
        offset = Array.ConvertAll(fanGroup, _ => Chance.looks.Value());
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < fanGroup.Length; i++)
            fanGroup[i].localPosition =
                fanGroup[i].localPosition with { Y = jumpAnimation.Evaluate(offset[i] + Time.time - startTime) };
    }
}
