using Engine.Rendering;

namespace Art;

/// <summary>A glimpse of a landscape for a screen to show: two cyclists who ride through it without end.</summary>
public sealed class LandscapePreview : Component
{
    const float speed = 7;

    readonly Transform party;
    readonly float period;

    LandscapePreview(Transform root, Landscape landscape)
    {
        var land = Land.Of(landscape, Land.roadHalfWidth);
        period = land.period;
        party = root.Joint("Party", Vector3.UnitZ * 75);
        camera = party.Joint("Camera", new(4.2f, 2, -4.6f), Rotation.Euler(5.5f, -17, 0)).entity
            .Add(new Camera { fieldOfView = 34, layers = RenderLayers.Preview, drawOrder = 1 });
        AddRider(CyclistLook.player, new(2.1f, 0, 0.6f));
        AddRider(CyclistLook.Rival(0), new(1.9f, 0, 5.6f));
        var laid = land.Lay(-20, period, villageZ: 0);
        root.entity.With(laid, Vista.Build(landscape, camera, period).entity);

        // The picture is small, and shares its frame with a whole screen.
        camera.atmosphere = camera.atmosphere with { shadowDistance = 30 };
        foreach (var piece in laid.GetAllInChildren<MeshRenderer>())
            (piece.detailDistance, piece.drawDistance) = (piece.detailDistance * 0.35f, piece.drawDistance * 0.75f);
        Visual.SetLayer(root.entity, RenderLayers.Preview);

        void AddRider(CyclistLook look, Vector3 place) =>
            CyclistModel.BuildTouring(look).entity.Spawn(party).transform.localPosition = place;
    }

    /// <summary>Set its viewport to where the screen leaves a gap for the picture.</summary>
    public Camera camera { get; }

    /// <summary>The entity belongs at the root of a scene, not under a canvas.</summary>
    public static LandscapePreview Build(Landscape landscape)
    {
        var root = new Entity("Landscape Preview");
        return root.Add(new LandscapePreview(root.transform, landscape));
    }

    protected override void OnUpdate() =>
        party.localPosition = Vector3.UnitZ * Maths.Repeat(party.localPosition.Z + speed * Time.deltaTime, period);
}
