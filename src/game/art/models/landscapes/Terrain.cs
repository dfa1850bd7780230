using Engine.Rendering;

namespace Art;

/// <summary>The road and the faceted land on either side of it: level near the road, rolling up into hills further out.</summary>
sealed class Terrain(Landscape landscape, float halfWidth)
{
    /// <summary>How far from the road's edge the land stays level, and so can take flattened shadows.</summary>
    public const float levelWidth = 11;

    /// <summary>Whatever is painted on the ground lies this high, below the shadows.</summary>
    public const float paintHeight = 0.008f;

    /// <summary>The ground has a row of corners this often. The road's bend needs painted faces to be no longer.</summary>
    public const float rowLength = 5;

    const float vergeWidth = 0.7f;

    static readonly float[] landColumns = [vergeWidth, 3.2f, 7, levelWidth, 18, 28, 42, 64, 150];
    static readonly float[] seaColumns = [vergeWidth, 2.6f, 5.2f, 6, 6.5f, 9.5f, 16, 42, 150];

    readonly int lakeStretch = Array.IndexOf(landscape.stretches, Countryside.Lakeside);
    readonly int riverStretch = Array.IndexOf(landscape.stretches, Countryside.Riverside);

    /// <summary>The land repeats itself after this distance.</summary>
    public float period { get; } = landscape.stretches.Length * Plot.length;

    public float halfWidth { get; } = halfWidth;

    /// <summary>The point on the ground that lies so far aside from the road's edge.</summary>
    public Vector3 At(int side, float aside, float z)
    {
        var swell = 1 + 0.35f * Wave(z, 5, side) + 0.2f * Wave(z + aside * 2, 11, 0);
        var height = 9 * swell * Ease(Maths.InverseLerp(levelWidth, 56, aside)) * AwayFrom(riverStretch, z, 8);
        if (side < 0)
            height *= landscape.hasSea ? 0 : AwayFrom(lakeStretch, z, 34);
        return new Vector3(side * (halfWidth + aside), height, z);
    }

    public void Add(MeshBuilder mesh, float fromZ, float toZ)
    {
        for (var z = fromZ; z < toZ; z += rowLength)
        {
            AddRoad(mesh, z);
            foreach (var side in ModelParts.bothSides)
                AddLand(mesh, side, z);
        }
    }

    static float Ease(float t) => t * t * (3 - 2 * t);

    static void Strip(MeshBuilder mesh, Color color, float left, float right, float z, float length, float y = 0) =>
        mesh.Floor(color, new(left, y, z), new(left, y, z + length), new(right, y, z + length), new(right, y, z));

    void AddRoad(MeshBuilder mesh, float z)
    {
        // Slabs of slightly different greys, flecks and dashes are what shows a rider's speed.
        var lane = (halfWidth - 0.3f) * 2 / 3;
        for (var i = 0; i < 3; i++)
        {
            var left = lane * (i - 1.5f);
            Strip(mesh, landscape.road.Shade(1 + 0.024f * Noise(z, i)), left, left + lane, z, rowLength);

            var (x, along) = (left + lane * (0.5f + 0.4f * Noise(z, i + 160)), z + 2.2f + 2 * Noise(z, i + 200));
            var (fleck, size) = (landscape.road.Shade(i == 1 ? 0.91f : 1.11f), 0.11f + 0.05f * Noise(z, i + 240));
            using var _ = mesh.At(new(x, paintHeight / 2, along));
            mesh.Disc(Vector3.Zero, new Vector2(size, size * 2.6f), fleck, sides: 4);
        }
        foreach (var side in ModelParts.bothSides)
        {
            using var _ = mesh.OnSide(side);
            Strip(mesh, Paint.paper, halfWidth - 0.3f, halfWidth - 0.16f, z, rowLength);
            Strip(mesh, landscape.road, halfWidth - 0.16f, halfWidth, z, rowLength);
            Strip(mesh, landscape.verge.Shade(1 + 0.025f * Noise(z, side)), halfWidth, halfWidth + vergeWidth, z, rowLength);
            for (var dash = z; dash < z + rowLength; dash += rowLength / 2)
                Strip(mesh,
                    Color.Lerp(landscape.road, Color.white, 0.6f), lane / 2 - 0.045f, lane / 2 + 0.045f, dash, 1, paintHeight);
        }
    }

    void AddLand(MeshBuilder mesh, int side, float z)
    {
        for (var column = 1; column < landColumns.Length; column++)
        {
            var (nearInner, nearOuter) = (Corner(side, column - 1, z), Corner(side, column, z));
            var (farInner, farOuter) = (Corner(side, column - 1, z + rowLength), Corner(side, column, z + rowLength));
            var color = IsSea(side) ? SeaColor(column) : Color.Lerp(landscape.ground, landscape.hills, (column - 3) / 3f);
            mesh.Floor(color.Shade(1 + 0.032f * Noise(z, side * column)), nearInner, nearOuter, farInner);
            mesh.Floor(color.Shade(1 + 0.032f * Noise(z, side * column + 40)), nearOuter, farOuter, farInner);
        }
    }

    bool IsSea(int side) => side < 0 && landscape.hasSea;

    Color SeaColor(int column) => column switch
    {
        <= 2 => landscape.ground,
        3 => landscape.ground.Shade(0.92f),
        4 => Color.white,
        5 => landscape.shallows,
        6 => Color.Lerp(landscape.shallows, landscape.water, 0.6f),
        _ => landscape.water,
    };

    Vector3 Corner(int side, int column, float z)
    {
        if (column == 0)
            return At(side, vergeWidth, z);
        if (IsSea(side))
            return At(side, seaColumns[column] + (column > 1 ? 0.8f * Wave(z, 9, 0) + 0.35f * Noise(z, 0) : 0), z);
        return At(side,
            landColumns[column] * (1 + 0.12f * Noise(z, side * column + 80)), z + 1.4f * Noise(z, side * column + 120));
    }

    /// <summary>
    /// 0 within a reach of the middle of a stretch, rising to 1 further away; 1 if the landscape has no such stretch.
    /// </summary>
    float AwayFrom(int stretch, float z, float reach)
    {
        var distance = MathF.Abs(Maths.Repeat(z - (stretch + 0.5f) * Plot.length + period / 2, period) - period / 2);
        return stretch < 0 ? 1 : Ease(Maths.InverseLerp(reach, reach + 30, distance));
    }

    float Wave(float z, int crests, float phase) => MathF.Sin(z / period * crests * MathF.Tau + phase);

    /// <summary>From -1 to 1, and the same each time that it is asked about the same row.</summary>
    float Noise(float z, int salt)
    {
        var hash = (uint)(Maths.RoundToInt(Maths.Repeat(z, period) / rowLength) * 7919 + salt * 104729 + 1) * 2654435761;
        hash = (hash ^ hash >> 15) * 2246822519;
        return (hash >> 16) / 32767.5f - 1;
    }
}
