/*
 * Builds the foothills, mountains and clouds of a landscape as three meshes under one entity, with
 * each shape placed by bearing and distance from the origin. Build runs the three Add methods,
 * which find their places through Toward. Each seeds its own Chance with a different letter of the
 * landscape's name, so a name needs at least three characters and renaming a landscape reshapes
 * its horizon. Where there is sea, foothills and mountains keep to the right and a few islands
 * take the left.
 */
using Engine.Rendering;

namespace Art;

/// <summary>The hills, mountains and clouds on the horizon, as seen from the origin when looking along +z.</summary>
static class Backdrop
{
    const float widestBearing = 56;

    public static Entity Build(Landscape landscape)
    {
        var root = new Entity("Backdrop");
        Add(Mesh.From("Foothills", mesh => AddFoothills(mesh, landscape)), fogginess: 0.88f);
        Add(Mesh.From("Mountains", mesh => AddMountains(mesh, landscape)), fogginess: 0.62f);
        Add(Mesh.From("Clouds", mesh => AddClouds(mesh, landscape)), fogginess: 0.12f);
        return root;

        void Add(Mesh mesh, float fogginess) =>
            root.Add(new MeshRenderer(mesh) { material = new Material(Color.white) { fogginess = fogginess }, bends = false });
    }

    /// <summary>
    /// Bearing 0 looks straight along +z and positive bearings turn to the right. The turn is about
    /// the vertical axis, so height passes through unchanged.
    /// </summary>
    static Vector3 Toward(float bearing, float distance, float height = 0) =>
        Rotation.Euler(0, bearing, 0).Rotate(new Vector3(0, height, distance));

    static void AddFoothills(MeshBuilder mesh, Landscape land)
    {
        // A skirt hides whatever gap the road's rise and fall leaves between the ground and the horizon.
        for (var bearing = -widestBearing; bearing < widestBearing; bearing += 8)
        {
            var color = land.hasSea ? land.water : land.hills;
            // The inner edge lies 9 down at distance 150, short of Land.sight at 180, so the skirt
            // begins underneath the last of the drawn ground.
            mesh.Floor(color,
                Toward(bearing, 150, -9), Toward(bearing, 330, 3), Toward(bearing + 8, 330, 3), Toward(bearing + 8, 150, -9));
        }

        var chance = new Chance(land.name[0]);
        for (var bearing = land.hasSea ? 8 : -widestBearing; bearing < widestBearing; bearing += 11)
        {
            using var _ = mesh.At(Toward(bearing, chance.Range(225f, 250f), -6));
            mesh.Hill(chance, chance.Range(36f, 46f), chance.Range(19f, 28f), land.hills.Shade(chance.Range(0.9f, 1)));
        }
    }

    static void AddMountains(MeshBuilder mesh, Landscape land)
    {
        var chance = new Chance(land.name[1]);
        var tallest = land.hasSea ? 52 : land.isSnowy ? 84 : 74;
        var leftmost = land.hasSea ? 11 : -widestBearing - 2;
        for (var (bearing, isFar) = (leftmost, false); bearing < widestBearing; bearing += 9, isFar = !isFar)
        {
            using var _ = mesh.At(Toward(bearing, isFar ? 380 : 320, -4));
            // Near peaks stay lower so that the far row shows above them: with a tallest of 74,
            // near ones reach about 41 to 53 and far ones 63 to 78.
            var height = tallest * (isFar ? chance.Range(0.85f, 1.05f) : chance.Range(0.55f, 0.72f));
            mesh.Mountain(chance,
                isFar ? 84 : 58, height, land.rock.Shade(isFar ? 1.08f : 0.98f), land.hasSea ? null : Paint.snow);
        }
        if (!land.hasSea)
            return;
        // The islands go on drawing from the mountains' chance, so a change to the loop above
        // reshapes them too.
        foreach (var (bearing, radius) in (ReadOnlySpan<(float, float)>)[(-11, 17), (-15, 9), (-34, 24)])
        {
            using var _ = mesh.At(Toward(bearing, 320, 2));
            mesh.Hill(chance, radius, radius * 0.42f, Color.Lerp(land.hills, land.water, 0.35f));
        }
    }

    static void AddClouds(MeshBuilder mesh, Landscape land)
    {
        var chance = new Chance(land.name[2]);
        for (var (bearing, isHigh) = (-widestBearing, false); bearing < widestBearing; bearing += 10.5f, isHigh = !isHigh)
        {
            var height = isHigh ? chance.Range(100f, 114f) : chance.Range(land.hasSea ? 30f : 80f, 92f);
            using var _ = mesh.At(Toward(bearing, 470, height), bearing, chance.Range(13f, 24f));
            mesh.Cloud(chance, Color.white, land.cloudShade);
        }

        // Set only after the clouds are built, so that it applies to the balloon alone.
        mesh.coarse = true;
        using var aloft = mesh.At(Toward(land.hasSea ? -8 : 9, 260, land.hasSea ? 26 : 44), scale: 2.3f);
        mesh.Balloon(Paint.coral, Paint.marigold);
    }
}
