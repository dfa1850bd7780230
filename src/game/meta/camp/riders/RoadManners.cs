using Art;

namespace Meta;

/// <summary>
/// How a camp rider behaves on the road. It pedals to suit its speed, keeps to the outer lane while it dawdles, and drops back
/// from a rider of its own pace, so that neither riders nor their bubbles hide each other for long.
/// </summary>
public sealed class RoadManners(CampCyclist rider, CyclistModel model) : Component
{
    const float slowLane = 0.8f, fastLane = -0.55f, sprintLane = 0.1f, swerveSeconds = 0.5f;
    const float wantedGap = 8, closeGap = 5, mostHeldBack = 0.6f;

    float lane = fastLane, swerveSpeed;

    protected override void OnUpdate()
    {
        var sprint = Maths.InverseLerp(rider.freeSpeed, rider.sprintSpeed, rider.currentSpeed);
        model.SetSprint(sprint);
        model.SetCadence(0.4f + 0.6f * rider.currentSpeed / rider.freeSpeed);
        rider.holdingBack = mostHeldBack * Maths.InverseLerp(wantedGap, closeGap, GapAhead());

        var wantedLane = rider.currentSpeed < rider.freeSpeed ? slowLane : Maths.Lerp(fastLane, sprintLane, sprint);
        lane = Maths.SmoothDamp(lane, wantedLane, ref swerveSpeed, swerveSeconds, Time.deltaTime);
        model.transform.localPosition = new Vector3(lane, CampPlan.roadHeight, 0);
    }

    float GapAhead()
    {
        var gap = wantedGap;
        foreach (var other in transform.parent!.children)
        {
            var way = other.position - transform.position;
            if (other.entity.Get<CampCyclist>()?.currentSpeed == rider.currentSpeed && Vector3.Dot(way, transform.forward) > 0)
                gap = MathF.Min(gap, way.Length());
        }
        return gap;
    }
}
