namespace Minigame;

/// <summary>The two sides of the road, as -1 for left and +1 for right.</summary>
static class Side
{
    /// <summary>Dead centre counts as right, so that a rider always has a side to go to.</summary>
    public static float Of(float offset) => offset < 0 ? -1 : 1;

    public static float Random() => Chance.play.Range(0, 2) == 0 ? -1 : 1;
}
