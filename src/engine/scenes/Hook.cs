namespace Engine;

/// <summary>The calls that the frame loop makes on a component.</summary>
[Flags]
enum Hook
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    FixedUpdate = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    Pause = 1 << 8,
    Resume = 1 << 9,
    Quit = 1 << 10,
}
