using Art;

namespace Meta;

/// <summary>How a camp rider looks on the road: it pedals to suit its speed, and swerves round whoever is in its way.</summary>
public sealed class RidingStyle(CampCyclist rider, CyclistModel model) : Component
{
    const float widestSwerve = 1, elbowRoom = 1.15f, lookAhead = 5.5f, swerveSpeed = 1.6f, homingSpeed = 0.15f;

    /// <summary>How far to the right of its line it rides.</summary>
    float swerve = Chance.looks.Range(-0.3f, 0.3f);

    protected override void OnUpdate()
    {
        model.SetCadence(0.4f + 0.6f * rider.currentSpeed / rider.freeSpeed);
        model.SetSprint(Maths.InverseLerp(rider.freeSpeed, rider.sprintSpeed, rider.currentSpeed));

        var drift = -swerve * homingSpeed;
        foreach (var other in transform.parent!.children)
        {
            if (other != transform && other.entity.Get<RidingStyle>() is { } neighbour)
                drift += PushFrom(neighbour) * swerveSpeed;
        }
        swerve = Maths.Clamp(swerve + drift * Time.deltaTime, -widestSwerve, widestSwerve);
        model.transform.localPosition = new Vector3(swerve, CampPlan.roadHeight, 0);
    }

    float PushFrom(RidingStyle neighbour)
    {
        if (Vector3.Distance(transform.position, neighbour.transform.position) > lookAhead)
            return 0;
        var apart = swerve - neighbour.swerve;
        return MathF.CopySign(MathF.Sqrt(Maths.InverseLerp(elbowRoom, 0, MathF.Abs(apart))), apart);
    }
}
