/*
 * Builds the gates, painted lines and barriers of a race on a MeshBuilder. FinishArch and
 * SprintGate share Gantry for posts and banner, then place lettering and patterns just in front of
 * the banner. Chequers and Chevron draw upright, facing -z; the line methods turn them by 90
 * degrees about x, so that up becomes +z and they face the sky. Placements made with At last until
 * their using scope ends and nest inside one another.
 */
using Engine.Rendering;
using static Art.ModelParts;

namespace Art;

/// <summary>What the organisers put up. Each piece is centred on the road and faces the riders, who come from -z.</summary>
public static class RaceFurniture
{
    /// <summary>
    /// The height of the banner's lower edge and of the posts; everything on a banner is measured
    /// from it.
    /// </summary>
    const float clearance = 5.1f;
    const float boardLength = 2;

    /// <summary>A hooped arch with a chequered banner, over a chequered line.</summary>
    public static void FinishArch(this MeshBuilder mesh, float halfWidth)
    {
        const float square = 0.45f;
        var reach = halfWidth + 0.5f;
        mesh.Gantry(reach, post: 0.75f, bannerHeight: 1.8f, Paint.coral);
        // Keeps 2.9 on either side of the middle free for the word. A halfWidth of 5 gives a reach
        // of 5.5 and five columns; below about 2.85 there are none.
        var columns = (int)((reach - 2.9f) / square);
        foreach (var side in bothSides)
        {
            // The block ends flush with the post's centre line. Three rows take 1.35 of the 1.8
            // banner, which leaves 0.225 below and above, and z lies 0.02 in front of the banner's
            // face.
            using var _ = mesh.At(new(side * (reach - columns * square / 2), clearance + 0.225f, -0.42f));
            mesh.Chequers(columns, 3, square);
        }
        using (mesh.At(new(0, clearance + 0.9f, -0.42f), Quaternion.Identity, new Vector3(1, 1.12f, 1)))
            mesh.Word("FINISH", Color.white);
    }

    public static void FinishLine(this MeshBuilder mesh, float halfWidth)
    {
        // The count is rounded down and the square's size worked out again from it, so the line
        // spans the road exactly: 3.3 gives 13 columns of about 0.508.
        var columns = (int)(halfWidth * 4);
        using var _ = mesh.At(new(0, Terrain.paintHeight * 1.5f, 0), Rotation.Euler(90, 0, 0));
        mesh.Chequers(columns, 3, halfWidth * 2 / columns);
    }

    public static void SprintGate(this MeshBuilder mesh, float halfWidth)
    {
        mesh.Gantry(halfWidth + 0.5f, post: 0.45f, bannerHeight: 1.4f, Paint.teal);
        using var _ = mesh.At(new(0, clearance + 0.7f, -0.27f), scale: 0.9f);
        mesh.Word("SPRINT", Color.white);
        foreach (var side in bothSides)
        {
            for (var x = 3.5f; x < halfWidth + 0.6f; x += 0.6f)
            {
                // Turning by side * 90 makes both rows point inwards, at the word. The positions
                // are also scaled by the 0.9 of the outer placement.
                using var upwards = mesh.At(Vector3.UnitX * (side * x), Rotation.Euler(0, 0, side * 90), new Vector3(0.45f));
                mesh.Chevron(Paint.marigold);
            }
        }
    }

    /// <summary>A broad line, and chevrons that urge the riders over it.</summary>
    public static void SprintLine(this MeshBuilder mesh, float halfWidth)
    {
        using var _ = mesh.At(new(0, Terrain.paintHeight * 1.5f, 0), Rotation.Euler(90, 0, 0));
        mesh.Panel(Vector3.Zero, halfWidth * 2, 0.9f, Paint.marigold);
        for (var lane = -1; lane <= 1; lane++)
        {
            for (var row = 1; row <= 3; row++)
            {
                // Negative y becomes -z on the road, so the riders meet the chevrons before the
                // line.
                using var place =
                    mesh.At(new(lane * halfWidth * 0.62f, -2.4f * row, 0), Quaternion.Identity, new Vector3(0.8f, 1.5f, 1));
                mesh.Chevron(Paint.marigold);
            }
        }
    }

    /// <summary>Boards along +z that hold a crowd back.</summary>
    public static void Barrier(this MeshBuilder mesh, float length)
    {
        ReadOnlySpan<Color> colors = [Paint.coral, Paint.paper, Paint.teal, Paint.paper, Paint.marigold, Paint.paper];
        // A part board counts as a whole one: a length of 5 gives three boards, which reach to 6.
        for (var i = 0; i < length / boardLength; i++)
            mesh.Box(new(0, 0.06f, (i + 0.5f) * boardLength), new(0.1f, 0.8f, boardLength - 0.08f), colors[i % colors.Length]);
    }

    static void Gantry(this MeshBuilder mesh, float reach, float post, float bannerHeight, Color color)
    {
        const int hoops = 6;
        // The banner runs 0.1 past the outer faces of the posts, and its underside is asked for
        // because the riders pass beneath.
        mesh.Box(new(0, clearance, 0), new(reach * 2 + post + 0.2f, bannerHeight, post + 0.05f), color, underside: true);
        foreach (var side in bothSides)
        {
            for (var i = 0; i < hoops; i++)
                mesh.Box(new(side * reach, i * clearance / hoops, 0),
                    new(post, clearance / hoops, post), i % 2 == 0 ? color : Paint.paper);
            mesh.Pennant(new(side * reach, clearance + bannerHeight, 0), 1.4f, 1.15f, Paint.marigold);
        }
    }

    static void Chequers(this MeshBuilder mesh, int columns, int rows, float square)
    {
        for (var column = 0; column < columns; column++)
        {
            for (var row = 0; row < rows; row++)
                mesh.Panel(new((column - (columns - 1) / 2f) * square, row * square, 0),
                    square, square, (column + row) % 2 == 0 ? Color.white : Paint.ink);
        }
    }

    /// <summary>It points up, is 2 wide, and faces -z.</summary>
    static void Chevron(this MeshBuilder mesh, Color color)
    {
        // The two halves list their corners in opposite senses, so the facing is given outright.
        foreach (var side in bothSides)
            mesh.Facing(-Vector3.UnitZ, color, new(0, 0.6f, 0), new(side, -0.1f, 0), new(side, -0.6f, 0), new(0, 0.1f, 0));
    }
}
