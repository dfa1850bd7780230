using Engine.Rendering;

namespace Art;

/// <summary>Where things stand in the camp. It is only ever seen from one place, so it is laid out on that picture.</summary>
public static class CampPlan
{
    public const float fieldOfView = 31;
    public const float roadHalfWidth = 1.3f;

    /// <summary>The height of the road's surface; all that is painted on the ground lies below it.</summary>
    public const float roadHeight = 0.05f;

    const int loopPoints = 96;

    /// <summary>The picture of the shortest window, in canvas units. A taller one shows more sky and more wood.</summary>
    public static readonly Vector2 picture = new(1080, 1920);

    public static readonly Vector3 eye = new(0, 58, -76);
    public static readonly Quaternion gaze = Rotation.Looking(new Vector3(0, 0, 2) - eye);

    static readonly CameraView view = new(
        eye, gaze, picture / picture.Y * MathF.Tan(fieldOfView / 2 * Maths.degreesToRadians), 1, 1000, default);

    /// <summary>The middle of the road, anticlockwise.</summary>
    public static readonly Vector3[] loop =
        [.. Enumerable.Range(0, loopPoints).Select(i => LoopPoint(MathF.Tau * i / loopPoints))];

    public static readonly Site clubhouse = new(Ground(530, 716), 14, 1.12f);
    public static readonly Site lookout = new(Ground(185, 775), -10, 1);
    public static readonly Site gym = new(Ground(362, 1125), -18, 0.98f);
    public static readonly Site workshop = new(Ground(722, 1135), 18, 0.98f);
    public static readonly Site shop = new(Ground(318, 1385), -14, 0.98f);
    public static readonly Site noticeBoard = new(Ground(868, 838), 14, 1);

    // The top of each sign. Those behind the road hang above their roofs, since the riders' bubbles sweep their doorsteps.
    public static readonly Vector3 clubhouseSign = Beside(clubhouse, 530, 372);
    public static readonly Vector3 lookoutSign = Beside(lookout, 185, 436);
    public static readonly Vector3 gymSign = Beside(gym, 385, 1168);
    public static readonly Vector3 workshopSign = Beside(workshop, 690, 1186);
    public static readonly Vector3 shopSign = Beside(shop, 462, 1276);

    /// <summary>Where the balloon hangs between its tours.</summary>
    public static readonly Vector3 mooring = Ground(738, 700) + Vector3.UnitY * 9;

    /// <summary>How much of the world lies between the picture's sides, at the depth of the road.</summary>
    public static float width => Ground(picture.X, 1000).X * 2;

    /// <summary>The ground that shows at a point of the picture, counted from its upper left corner.</summary>
    public static Vector3 Ground(float x, float y)
    {
        var ray = Air(x, y, 1) - eye;
        return (eye - ray * (eye.Y / ray.Y)) with { Y = 0 };
    }

    /// <summary>What shows at a point of the picture, that far ahead of the eye.</summary>
    public static Vector3 Air(float x, float y, float depth) => view.FromViewport(new(x / picture.X, 1 - y / picture.Y), depth);

    /// <summary>A point of the lake: 0 is its middle and 1 its shore.</summary>
    public static Vector3 Lake(float turn, float reach) =>
        Ground(655 + 190 * reach * float.CosPi(2 * turn), 1412 - 104 * reach * float.SinPi(2 * turn));

    // As far from the eye as the building, so that the two slide together.
    static Vector3 Beside(Site site, float x, float y) => Air(x, y, Vector3.Dot(site.position - eye, gaze.Rotate(Vector3.UnitZ)));

    // An oval pushed out towards its corners, which leaves more room inside than an ellipse would.
    static Vector3 LoopPoint(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var reach = MathF.Pow(MathF.Pow(MathF.Abs(cos), 2.5f) + MathF.Pow(MathF.Abs(sin), 2.5f), -1 / 2.5f);
        return Ground(540 + (438 + 8 * MathF.Sin(3 * angle)) * reach * cos, 1262 - 348 * reach * sin + 16 * cos);
    }

    /// <summary>The place of a building.</summary>
    public readonly record struct Site(Vector3 position, float yaw, float scale);
}
