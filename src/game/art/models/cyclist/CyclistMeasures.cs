namespace Art;

/// <summary>The measurements that a cyclist's mesh and rig share, in metres. Sideways ones are for the right-hand side.</summary>
static class CyclistMeasures
{
    public const float wheelRadius = 0.36f;
    public const float crankLength = 0.15f;
    public const float pedalOffset = 0.15f;
    public const float upperArmLength = 0.27f;
    public const float forearmLength = 0.28f;
    public const float thighLength = 0.43f;
    public const float shinLength = 0.41f;

    // On the bicycle.
    public static readonly Vector3 rearHub = new(0, wheelRadius, -0.52f);
    public static readonly Vector3 frontHub = new(0, wheelRadius, 0.54f);
    public static readonly Vector3 bottomBracket = new(0, 0.32f, -0.06f);
    public static readonly Vector3 headset = new(0, 0.86f, 0.39f);
    public static readonly Vector3 grip = new(0.23f, 1, 0.53f);
    public static readonly Vector3 seatedHips = new(0, 1.01f, -0.25f);

    public static readonly Vector3 ankleAbovePedal = new(0, 0.09f, -0.05f);
    public static readonly Vector3 hipJoint = new(0.105f, -0.01f, 0);

    // On the torso, which runs along +z with its back towards +y.
    public static readonly Vector3 shoulder = new(0.205f, 0, 0.46f);
    public static readonly Vector3 neck = new(0, 0.04f, 0.56f);
}
