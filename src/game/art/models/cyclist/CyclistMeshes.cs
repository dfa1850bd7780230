using Engine.Rendering;

namespace Art;

/// <summary>The cyclists' meshes, each built once. The simple ones are for shadows and for riders far away.</summary>
static class CyclistMeshes
{
    public static readonly Mesh simple = Mesh.CoarseFrom("Cyclist", mesh => AddWhole(mesh, CyclistLook.player));
    public static readonly Mesh wheel = Mesh.From("Wheel", BicycleShape.AddWheel);
    public static readonly Mesh simpleWheel = Mesh.CoarseFrom("Wheel", BicycleShape.AddWheel);

    static readonly Dictionary<CyclistLook, Mesh> detailed = [];

    /// <summary>Rider and bicycle with the look's hair and race number.</summary>
    public static Mesh Of(CyclistLook look) =>
        detailed.GetValueOrDefault(look) ?? (detailed[look] = Mesh.From("Cyclist", mesh => AddWhole(mesh, look)));

    /// <summary>Picks the slot of the faces that follow, and returns the colour that leaves its material as it is.</summary>
    public static Color In(this MeshBuilder mesh, CyclistSlot slot)
    {
        mesh.slot = (int)slot;
        return Color.white;
    }

    /// <summary>The faces that follow keep this colour in every colour scheme.</summary>
    public static Color Fitting(this MeshBuilder mesh, Color color) => mesh.In(CyclistSlot.Fittings) * color;

    /// <summary>Picks the bone of the faces that follow; for side 1, its twin on the right.</summary>
    public static void On(this MeshBuilder mesh, CyclistBone bone, int side = -1) => mesh.bone = (int)bone + (side > 0 ? 1 : 0);

    static void AddWhole(MeshBuilder mesh, CyclistLook look)
    {
        BicycleShape.Add(mesh);
        RiderShape.Add(mesh, look.ponytail, look.number);
    }
}
