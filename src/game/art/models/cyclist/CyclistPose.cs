namespace Art;

/// <summary>How a cyclist holds body and bicycle at one moment. The clips write it; the model bends its limbs to it.</summary>
sealed class CyclistPose
{
    /// <summary>Degrees on from the right pedal's highest point.</summary>
    public float crank;

    /// <summary>Degrees that the bicycle is thrown to the side beneath its rider.</summary>
    public float rock;

    /// <summary>Metres that the bicycle is pushed ahead of its rider.</summary>
    public float thrust;

    /// <summary>0 in the saddle, 1 standing on the pedals; below 0, hanging off the back.</summary>
    public float standing;

    /// <summary>Degrees of the back above the level.</summary>
    public float uprightness;

    /// <summary>Degrees that the shoulders roll with each stroke.</summary>
    public float effort;

    public float headBow;
    public float headShake;

    /// <summary>-1 to 1, over the left or the right shoulder.</summary>
    public float glance;

    /// <summary>0 with the hands on the bar, 1 with both in the air.</summary>
    public float cheer;
}
