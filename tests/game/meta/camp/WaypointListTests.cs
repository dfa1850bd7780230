/*
 * Checks a closed track of waypoints on a square with sides of 10: the place and heading at a
 * distance, its length and its order.
 */
using Meta;

namespace Game.Tests;

public sealed class WaypointListTests
{
    readonly WaypointList square = new();

    public WaypointListTests() => square.Set([new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10)]);

    /// <summary>
    /// A lap is 40, so 45 lies 5 along the first side again. A distance of -3 is held at the start,
    /// and 95, beyond two laps, at the end of the last side with its heading.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, 0, 90), InlineData(0, 0, 0, 90), InlineData(10, 10, 0, 0), InlineData(35, 0, 5, 180)]
    [InlineData(45, 5, 0, 90), InlineData(95, 0, 0, 180)]
    public void A_distance_gives_a_place_and_a_heading_for_up_to_two_laps(float distance, float x, float z, float yaw)
    {
        square.GetPositionAnRotationAlongTrack(distance, out var position, out var rotation);

        Assert.Equal(new Vector3(x, 0, z), position);
        Assert.Equal(0, Maths.DeltaAngle(yaw, rotation.ToEuler().Y), 0.01);
    }

    [Fact]
    public void The_loop_closes_on_its_first_point()
    {
        Assert.Equal(40, square.totalLength);
        Assert.Same(square[2], square.GetNext(square[1]));
        Assert.Same(square[0], square.GetNext(square[3]));
        // A waypoint that is not in the list gets the first one, even when its position matches a
        // listed point.
        Assert.Same(square[0], square.GetNext(new Waypoint(square[1].position)));
    }
}
