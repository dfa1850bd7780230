/*
 * Searches paths over a small flat mesh of unit squares and checks the corners they return.
 * Squares builds the mesh from cell coordinates, and At places a point on the ground.
 */
using Engine.Navigation;

namespace Engine.Tests;

public sealed class NavigationMeshTests
{
    // A U of three by two unit squares that lacks the middle one of its far row, and an island beside it.
    static readonly NavigationMesh ground = Squares((0, 0), (1, 0), (2, 0), (0, 1), (2, 1), (5, 0));

    [Fact]
    public void A_path_turns_at_the_corners_of_a_gap()
    {
        var path = new NavigationPath();
        Assert.True(ground.FindPath(At(0.5f, 1.9f), At(2.5f, 1.9f), path));
        Assert.Equal([At(0.5f, 1.9f), At(1, 1), At(2, 1), At(2.5f, 1.9f)], path.corners);
    }

    /// <summary>
    /// A straight path has just its start and end as corners. The other goals lie in the missing
    /// square and on the island, and a failed search leaves no corners.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0.2f, 2), InlineData(1.5f, 1.5f, 0), InlineData(5.5f, 0.5f, 0)]
    public void Open_ground_is_crossed_straight_and_what_is_out_of_reach_has_no_path(float x, float z, int corners)
    {
        var path = new NavigationPath();
        Assert.Equal(corners > 0, ground.FindPath(At(0.5f, 0.5f), At(x, z), path));
        Assert.Equal(corners, path.corners.Count);
    }

    static Vector3 At(float x, float z) => new(x, 0, z);

    static NavigationMesh Squares(params (int x, int z)[] cells)
    {
        const int row = 8;
        // Two triangles per cell, as offsets from its first vertex: cell (2, 1) starts at 1 * 8 +
        // 2 = 10 and gives 10, 18, 11 and 11, 18, 19. Neighbouring cells share vertex numbers
        // along their common edge. A row of 8 vertices has room for cells up to x = 6.
        int[] steps = [0, row, 1, 1, row, row + 1];
        return new NavigationMesh(
            [.. Enumerable.Range(0, row * 3).Select(i => At(i % row, i / row))],
            [.. cells.SelectMany(cell => steps.Select(step => cell.z * row + cell.x + step))]);
    }
}
