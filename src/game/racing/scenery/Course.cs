namespace Minigame;

/// <summary>Where a race runs: along +z, on a road centred on x = 0.</summary>
public readonly record struct Course(float halfWidth, float startZ, float sprintZ, float finishZ);
