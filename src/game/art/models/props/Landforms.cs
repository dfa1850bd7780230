using Engine.Rendering;

namespace Art;

/// <summary>Rocks, hills, mountains and clouds. No two come out alike.</summary>
public static class Landforms
{
    /// <summary>A boulder about 1 across, with a cap of snow or moss if one is given.</summary>
    public static void Rock(this MeshBuilder mesh, Chance chance, Color color, Color? cap = null) =>
        mesh.Mound(chance, 5, 0.55f, 0.62f, [(0.9f, -0.2f, color), (0.85f, 0.65f, cap ?? color.Shade(1.06f))]);

    /// <summary>A steep, flat-topped tower of rock in layers.</summary>
    public static void Crag(this MeshBuilder mesh, Chance chance, float radius, float height, Color color, Color top) =>
        mesh.Mound(chance,
            6, radius, height, [(1, -0.2f, color.Shade(0.93f)), (0.86f, 0.42f, color.Shade(1.05f)), (0.7f, 0.9f, top)]);

    public static void Hill(this MeshBuilder mesh, Chance chance, float radius, float height, Color color) =>
        mesh.Mound(chance, 8, radius, height, [(1, -0.05f, color), (0.72f, 0.52f, color), (0.38f, 0.86f, color.Shade(1.03f))]);

    /// <summary>A peak, whose top third takes the cap's colour if one is given.</summary>
    public static void Mountain(
        this MeshBuilder mesh, Chance chance, float radius, float height, Color rock, Color? cap = null) =>
        mesh.Mound(chance, 8, radius, height, ragged: true, rings:
            [(1, -0.05f, rock.Shade(0.95f)), (0.46f, 0.5f, rock), (0.27f, 0.7f, cap ?? rock.Shade(1.08f))]);

    /// <summary>A flat cloud, 2.3 wide, that faces -z. Give it a material without fog.</summary>
    public static void Cloud(this MeshBuilder mesh, Chance chance, Color light, Color shade)
    {
        ReadOnlySpan<Vector2> outline =
        [
            new(-1.1f, 0), new(-0.88f, 0.28f), new(-0.55f, 0.34f), new(-0.3f, 0.66f),
            new(0.16f, 0.74f), new(0.48f, 0.44f), new(0.88f, 0.34f), new(1.16f, 0),
        ];
        ReadOnlySpan<float> shading = [0, 0, 0, 0, 0.3f, 0.65f, 0.65f, 1];
        Span<Vector3> rim = stackalloc Vector3[outline.Length];
        for (var i = 0; i < rim.Length; i++)
            rim[i] = new Vector3(outline[i].X + chance.Range(-0.06f, 0.06f), outline[i].Y * chance.Range(0.85f, 1.15f), 0);

        var heart = new Vector3(-0.15f, 0.14f, 0);
        for (var i = 0; i < rim.Length; i++)
            mesh.Bright(Color.Lerp(light, shade, shading[i]), heart, rim[i], rim[(i + 1) % rim.Length]);
    }

    /// <summary>Uneven rings, each half a step round from the one below, that close in on a summit.</summary>
    /// <param name="ragged">The summit's colour runs down in tongues, as snow lies in gullies.</param>
    static void Mound(
        this MeshBuilder mesh, Chance chance, int sides, float radius, float height,
        ReadOnlySpan<(float width, float level, Color color)> rings, bool ragged = false)
    {
        Span<Vector3> low = stackalloc Vector3[sides];
        Span<Vector3> high = stackalloc Vector3[sides];
        var turn = chance.Value();
        for (var ring = 0; ring < rings.Length; ring++)
        {
            MeshShapes.Circle(high, Vector3.UnitY * rings[ring].level, Vector3.UnitX, Vector3.UnitZ, turn + ring / 2f);
            foreach (ref var corner in high)
            {
                var reach = radius * rings[ring].width * chance.Range(0.84f, 1.16f);
                corner *= new Vector3(reach, height * chance.Range(0.86f, 1.1f), reach);
            }
            for (var i = 0; ring > 0 && i < sides; i++)
            {
                var next = (i + 1) % sides;
                mesh.Face(Facet(rings[ring - 1].color), low[i], low[next], high[i]);
                var isTongue = ragged && ring == rings.Length - 1 && chance.Value() < 0.7f;
                mesh.Face(isTongue ? rings[ring].color : Facet(rings[ring - 1].color), low[next], high[next], high[i]);
            }
            high.CopyTo(low);
        }

        var summit = new Vector3(radius * chance.Range(-0.06f, 0.06f), height, 0);
        for (var i = 0; i < sides; i++)
            mesh.Face(rings[^1].color, low[i], low[(i + 1) % sides], summit);

        Color Facet(Color color) => color.Shade(chance.Range(0.94f, 1.04f));
    }
}
