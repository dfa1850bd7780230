using Engine.Animation;
using Engine.Rendering;

namespace Art;

/// <summary>A landscape cut into pieces along the road, so that a camera draws only what lies just ahead of it.</summary>
public sealed class Land
{
    /// <summary>How far ahead the ground is drawn; the backdrop begins there.</summary>
    public const float sight = 180;

    /// <summary>The road that the landscapes are composed for.</summary>
    public const float roadHalfWidth = 4.5f;

    const float pieceLength = 20;

    // The preparation screen and the race that follows it show the same land.
    static Land? latest;

    static readonly Mesh sails = Mesh.From("Sails", Buildings.WindmillSails);

    readonly Landscape landscape;
    readonly Terrain terrain;
    readonly Plot[] plots;
    readonly Dictionary<(int piece, Belt belt, int side, bool coarse), Mesh> meshes = [];

    Land(Landscape landscape, float halfWidth)
    {
        this.landscape = landscape;
        terrain = new Terrain(landscape, halfWidth);
        plots = new Plot[landscape.stretches.Length];
        for (var i = 0; i < plots.Length; i++)
            landscape.stretches[i](plots[i] = new Plot(landscape, terrain, i));
    }

    /// <summary>The land repeats itself after this distance.</summary>
    public float period => terrain.period;

    public static Land Of(Landscape landscape, float halfWidth) =>
        latest =
            latest?.landscape == landscape && latest.terrain.halfWidth == halfWidth ? latest : new Land(landscape, halfWidth);

    /// <summary>Lays the land for a camera that travels between two places, with the finishing village around a third.</summary>
    /// <param name="isCrowded">Tells by z where the verges are left bare for a crowd.</param>
    public Entity Lay(float fromZ, float toZ, float villageZ, Func<float, bool>? isCrowded = null)
    {
        var root = new Entity(landscape.name);
        var origin = villageZ + Plot.length / 2;
        var piecesInPeriod = Maths.RoundToInt(period / pieceLength);
        for (var i = (int)MathF.Floor((fromZ - origin) / pieceLength); origin + i * pieceLength < toZ + sight; i++)
        {
            var (piece, z) = ((int)Maths.Repeat(i, piecesInPeriod), origin + i * pieceLength);
            var holder = root.transform.Joint("Piece", Vector3.UnitZ * (z - piece * pieceLength));
            AddPiece(holder, piece, withVerge: isCrowded?.Invoke(z + pieceLength / 2) != true);
        }
        return root;
    }

    void AddPiece(Transform holder, int piece, bool withVerge)
    {
        Show(Belt.Ground, 0, sight);

        // Each side has its own meshes, because the picture is too narrow for either until well ahead of the camera.
        foreach (var side in ModelParts.bothSides)
        {
            Show(Belt.Hillside, side, sight - 15);
            Show(Belt.Roadside, side, sight - 25, detailDistance: 85);
            if (withVerge)
                Show(Belt.Verge, side, 78, detailDistance: 38);
        }

        foreach (var hub in PlotOf(piece).windmills.Where(hub => (int)(hub.Z / pieceLength) == piece))
        {
            var wheel = holder.Part(sails, hub, castsShadow: true);
            wheel.drawDistance = sight - 25;
            var turning = new Clip("Turning", 9, loop: true)
                .Tween(angle => wheel.transform.localRotation = Rotation.Euler(0, 0, angle), 0, 360);
            wheel.entity.Add(new ClipPlayer { clip = turning, playOnStart = true });
        }

        void Show(Belt belt, int side, float drawDistance, float detailDistance = 0)
        {
            holder.entity.Add(new MeshRenderer(MeshOf(piece, belt, side, coarse: detailDistance == 0))
            {
                simpleMesh = MeshOf(piece, belt, side, coarse: true),
                detailDistance = detailDistance,
                drawDistance = drawDistance,
                castsShadow = belt is Belt.Roadside or Belt.Verge,
            });
        }
    }

    Plot PlotOf(int piece) => plots[(int)(piece * pieceLength / Plot.length)];

    Mesh MeshOf(int piece, Belt belt, int side, bool coarse)
    {
        if (meshes.TryGetValue((piece, belt, side, coarse), out var known))
            return known;
        return meshes[(piece, belt, side, coarse)] = Mesh.From(belt.ToString(), mesh =>
        {
            var (from, to) = (piece * pieceLength, (piece + 1) * pieceLength);
            mesh.coarse = coarse;
            if (belt == Belt.Ground)
                terrain.Add(mesh, from, to);
            PlotOf(piece).Add(mesh, belt, side, from, to);
        });
    }
}
