using Engine.Rendering;

namespace Art;

/// <summary>Which of a piece of land's meshes something belongs to.</summary>
enum Belt
{
    /// <summary>The land and what is painted on it.</summary>
    Ground,

    /// <summary>Small things that are seen only from nearby.</summary>
    Verge,

    /// <summary>Close enough to the road for detail and a shadow.</summary>
    Roadside,

    Hillside,
}

/// <summary>
/// The plan of one stretch of a landscape. Places are given by side (-1 or 1), by metres aside from the road's edge,
/// and by metres along the stretch.
/// </summary>
sealed class Plot(Landscape landscape, Terrain terrain, int index)
{
    public const float length = 60;

    readonly List<(Belt belt, Vector3 position, float yaw, float scale, Action<MeshBuilder> shape)> items = [];
    readonly List<(Vector3 center, float radius)> taken = [];

    public Landscape landscape { get; } = landscape;
    public float halfWidth => terrain.halfWidth;

    /// <summary>Seeded, so that a landscape looks the same in every race.</summary>
    public Chance chance { get; } = new(index * 31 + landscape.name[0]);

    /// <summary>The hubs of the windmills, whose sails are entities of their own.</summary>
    public List<Vector3> windmills { get; } = [];

    public Vector3 At(int side, float aside, float along) => terrain.At(side, aside, index * length + along);

    public Vector3 OnRoad(float along, float x = 0) => new(x, 0, index * length + along);

    /// <summary>A seed for a shape that is random, yet has to come out the same each time that it is built.</summary>
    public int Seed() => chance.Range(0, int.MaxValue);

    /// <summary>Puts up something large, and keeps scattered things a radius away from it.</summary>
    public void Stand(Vector3 position, float radius, Action<MeshBuilder> shape, float yaw = 0, float scale = 1)
    {
        var isFar = MathF.Abs(position.X) > halfWidth + Terrain.levelWidth;
        items.Add((isFar ? Belt.Hillside : Belt.Roadside, position, yaw, scale, shape));
        KeepClear(position, radius * scale);
    }

    public void Trim(Vector3 position, Action<MeshBuilder> shape, float yaw = 0, float scale = 1) =>
        items.Add((Belt.Verge, position, yaw, scale, shape));

    /// <summary>Paints a shape on the ground; a higher coat covers a lower one.</summary>
    public void Paint(Vector3 position, Action<MeshBuilder> shape, int coat = 0) =>
        items.Add((Belt.Ground, position with { Y = Terrain.paintHeight + coat * 0.004f }, 0, 1, shape));

    public void KeepClear(Vector3 center, float radius) => taken.Add((center with { Y = 0 }, radius));

    public bool IsFree(Vector3 position, float radius) =>
        !taken.Exists(other => Vector3.Distance(other.center, position with { Y = 0 }) < other.radius + radius);

    /// <summary>
    /// Up to so many random places on one side, thickest near the road. Each is free at the time that it is given.
    /// </summary>
    public IEnumerable<Vector3> Spots(int side, float nearest, float farthest, int count, float radius)
    {
        for (var i = 0; i < count; i++)
        {
            var spot =
                At(side, Maths.Lerp(nearest, farthest, MathF.Pow(chance.Value(), 1.5f)), (i + chance.Value()) * length / count);
            if (IsFree(spot, radius))
                yield return spot;
        }
    }

    /// <summary>Adds what one belt holds on one side, or for side 0 on both, between two places along the road.</summary>
    public void Add(MeshBuilder mesh, Belt belt, int side, float fromZ, float toZ)
    {
        foreach (var item in items)
        {
            var z = Maths.Clamp(item.position.Z, index * length, (index + 1) * length - 0.01f);
            if (item.belt != belt || side == (item.position.X < 0 ? 1 : -1) || z < fromZ || z >= toZ)
                continue;
            using var _ = mesh.At(item.position, item.yaw, item.scale);
            item.shape(mesh);
        }
    }
}
