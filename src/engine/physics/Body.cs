namespace Engine.Physics;

/// <summary>
/// A rigid body, with its centre of mass at its entity's origin. In a fixed step the transform holds the simulated pose;
/// for the rest of the frame, a pose between the last two steps. Moving the transform puts the body there.
/// </summary>
public sealed class Body : Component
{
    Pose previous;
    Pose current;
    Pose shownLocally;
    Vector3 shownPosition;

    public float mass { get; init; } = 1;
    public float friction { get; init; } = 0.5f;
    public bool useGravity { get; init; } = true;

    /// <summary>Follows its velocities whatever it meets.</summary>
    public bool isKinematic { get; init; }

    /// <summary>Keeps its height, and no contact spins it.</summary>
    public bool planar { get; init; }

    /// <summary>A body that is not solid passes through others, but still sets off triggers.</summary>
    public bool isSolid { get; set; } = true;

    /// <summary>Metres per second.</summary>
    public Vector3 velocity { get; set; }

    /// <summary>Degrees per second about the world's axes.</summary>
    public Vector3 angularVelocity { get; set; }

    /// <summary>The simulated position. Setting it is a jump, which touches nothing on the way.</summary>
    public Vector3 position
    {
        get => pose.position;
        set
        {
            var jump = value - position;
            transform.position += jump;
        }
    }

    /// <summary>The simulated rotation.</summary>
    public Quaternion rotation => pose.rotation;

    /// <summary>The velocity with which the body went into the latest step.</summary>
    internal Vector3 approachVelocity { get; private set; }

    internal Pose pose
    {
        get
        {
            if (!isActiveAndEnabled)
                return new(transform.position, transform.rotation);
            FollowTransform();
            return current;
        }
    }

    Pose localPose => new(transform.localPosition, transform.localRotation);

    internal void ShowBetweenSteps(float fraction)
    {
        FollowTransform();
        Show(Between(fraction));
    }

    internal void FinishStep(Pose reached, Vector3 newVelocity, Vector3 newAngularVelocity)
    {
        (previous, current) = (current, reached);
        (approachVelocity, velocity, angularVelocity) = (velocity, newVelocity, newAngularVelocity);
        ShowBetweenSteps(1);
    }

    protected override void OnEnable()
    {
        previous = current = new(transform.position, transform.rotation);
        Show(current);
        PhysicsWorld.current.Add(this);
    }

    protected override void OnDisable() => PhysicsWorld.current.Remove(this);

    Pose Between(float fraction) => fraction >= 1 ? current : new(
        Vector3.Lerp(previous.position, current.position, fraction),
        Quaternion.Slerp(previous.rotation, current.rotation, fraction));

    void Show(Pose shown)
    {
        (transform.position, transform.rotation) = shown;
        (shownPosition, shownLocally) = (shown.position, localPose);
    }

    // Both steps move by the same amount, so a body that jumps while riding is not drawn with a hitch.
    void FollowTransform()
    {
        if (transform.localPosition != shownLocally.position)
        {
            var jump = transform.position - shownPosition;
            previous.position += jump;
            current.position += jump;
            shownPosition = transform.position;
        }
        if (transform.localRotation != shownLocally.rotation)
            previous.rotation = current.rotation = transform.rotation;
        shownLocally = localPose;
    }
}

/// <summary>A position and a rotation.</summary>
record struct Pose(Vector3 position, Quaternion rotation);
