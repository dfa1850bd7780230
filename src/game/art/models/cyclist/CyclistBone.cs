namespace Art;

/// <summary>The moving pieces of a cyclist's mesh. Each piece on the right follows its twin on the left.</summary>
enum CyclistBone
{
    Frame,
    Handles,
    Cranks,
    Hips,
    Torso,
    Head,
    LeftPedal,
    RightPedal,
    LeftUpperArm,
    RightUpperArm,
    LeftForearm,
    RightForearm,
    LeftThigh,
    RightThigh,
    LeftShin,
    RightShin,
    LeftFoot,
    RightFoot,
}
