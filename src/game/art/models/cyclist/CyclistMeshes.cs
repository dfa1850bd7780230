using Engine.Rendering;

namespace Art;

/// <summary>The meshes that all cyclists share. The simple ones are for shadows and for riders far away.</summary>
static class CyclistMeshes
{
    public static readonly Mesh shortHaired = Whole(fine: true, ponytail: false);
    public static readonly Mesh longHaired = Whole(fine: true, ponytail: true);
    public static readonly Mesh simple = Whole(fine: false, ponytail: false);
    public static readonly Mesh wheel = Mesh.From("Wheel", mesh => BicycleShape.AddWheel(mesh, fine: true));
    public static readonly Mesh simpleWheel = Mesh.From("Wheel", mesh => BicycleShape.AddWheel(mesh, fine: false));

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

    static Mesh Whole(bool fine, bool ponytail) => Mesh.From("Cyclist", mesh =>
    {
        BicycleShape.Add(mesh, fine);
        RiderShape.Add(mesh, fine, ponytail);
    });
}
