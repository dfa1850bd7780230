namespace Engine.Animation;

/// <summary>An arm or a leg: two bones, each a child of the one before, whose tip can be put on a point.</summary>
/// <param name="bendHint">The side to which the elbow or knee points, in the space of the upper bone's parent.</param>
public sealed class Limb(Transform upper, Transform lower, Transform tip, Vector3 bendHint)
{
    (Quaternion upper, Quaternion lower)? posed;

    /// <summary>Puts the limb's tip on the goal, or as near as it gets. A weight below 1 goes part of the way.</summary>
    public void Reach(Vector3 goal, float weight = 1)
    {
        posed ??= (upper.localRotation, lower.localRotation);
        var root = upper.position;
        var upperLength = Vector3.Distance(root, lower.position);
        var lowerLength = Vector3.Distance(lower.position, tip.position);
        goal = Maths.Lerp(tip.position, goal, weight);
        var direction = (goal - root).Normalized();
        if (direction == Vector3.Zero)
            return;

        // The joint lies where the two bones' spheres meet, on the side of the hint.
        var distance = MathF.Min(Vector3.Distance(root, goal), upperLength + lowerLength);
        var along = (upperLength * upperLength - lowerLength * lowerLength + distance * distance) / (2 * distance);
        var aside = MathF.Sqrt(MathF.Max(upperLength * upperLength - along * along, 0));
        var hint = upper.parent?.TransformDirection(bendHint) ?? bendHint;
        var side = (hint - direction * Vector3.Dot(hint, direction)).Normalized();
        Aim(upper, lower, root + direction * along + side * aside);
        Aim(lower, tip, goal);
    }

    /// <summary>Puts the bones back as they were before the limb first reached for something.</summary>
    public void Relax()
    {
        if (posed is { } rotations)
            (upper.localRotation, lower.localRotation) = rotations;
        posed = null;
    }

    static void Aim(Transform bone, Transform end, Vector3 target) =>
        bone.rotation = Rotation.Between(end.position - bone.position, target - bone.position) * bone.rotation;
}
