/*
 * Lays out every model and pose on one picture, with no game running. Exhibits lists what to show,
 * each entry a model with its size and angles; Walk gives each a cell of the window, and Stage
 * puts it far from the others with a camera that draws into that cell. Captions lie on one canvas
 * over all the cameras and use the same cell rectangles.
 */
using Art;
using Engine.Rendering;
using Engine.Text;
using Engine.Ui;

namespace Playtesting;

/// <summary>A contact sheet of the 3D models and of the cyclist's poses, each on a stage with a camera of its own.</summary>
static class ModelSheet
{
    const string view = "art-models";
    /// <summary>
    /// Four columns by six rows hold the 24 exhibits exactly. A 25th would get a cell below the
    /// window, so the grid must grow with the list.
    /// </summary>
    const int columns = 4;
    const int rows = 6;
    /// <summary>
    /// Half of this is the cameras' far clip, 100. A neighbour's floor, reaching 90 from its
    /// centre, begins 110 away, so no camera sees the next stage.
    /// </summary>
    const float stageSpacing = 200;

    /// <summary>
    /// Static fields are set in the order they stand, so the colour must come before the mesh that
    /// uses it. The cameras clear to the same colour, and the unlit material adds no shading, so
    /// the floor's edge does not show.
    /// </summary>
    static readonly Color floorColor = Shell.Theme.mist;
    static readonly Mesh floor = Mesh.From("Floor", mesh => mesh.Disc(Vector3.Zero, new Vector2(90), floorColor));
    static readonly Material unlit = new(Color.white) { shading = Shading.Unlit };

    [GalleryWalk(view, startsGame = false, isSheet = true, width = 1080, height = 1920)]
    static async Task Walk(Player player)
    {
        var captions = new Entity("Captions", new UiTransform()).With(new Canvas()).Spawn();
        foreach (var (index, exhibit) in Exhibits().Index())
        {
            // Rows fill from the top although y grows upwards: index 5 is column 1, row 1, with
            // its corner at x 0.25 and y 1 - 2/6, about 0.67.
            var cell = new Rect((float)(index % columns) / columns, 1 - (index / columns + 1f) / rows, 1f / columns, 1f / rows);
            Stage(exhibit, cell, Vector3.UnitX * (index * stageSpacing));

            // The caption's anchors span its cell, less a thin strip at the top, so it stays over
            // its model at any window size.
            var caption = new Entity("Caption", new UiTransform()).Spawn(captions.transform);
            caption.Add(new Label { text = exhibit.name, fontSize = 22, color = Paint.ink, verticalAlign = VerticalAlign.Top });
            (caption.ui.anchorMin, caption.ui.anchorMax) = (cell.min, cell.max - new Vector2(0, 0.005f));
        }
        // One picture takes all the stages, so this delay decides how far into its movement each
        // animated pose is caught.
        await player.Screenshot(view, after: 0.65f);
    }

    /// <summary>
    /// The order here is the order on the sheet, left to right and then down.
    /// </summary>
    static IEnumerable<Exhibit> Exhibits()
    {
        var land = Landscapes.meadow;
        return
        [
            Cyclist("Pedalling", CyclistLook.player, yaw: 90),
            Cyclist("From behind", CyclistLook.player, yaw: 12),
            Cyclist("From the front", CyclistLook.teamMate, yaw: 155),
            Cyclist("Idle", CyclistLook.Rival(0), yaw: -110, model => model.SetPedalling(false)),
            Cyclist("Sprinting", CyclistLook.Rival(1), yaw: 70, model => model.SetSprint(1)),
            Cyclist("Lunge", CyclistLook.Rival(2), yaw: 90, Trigger(CyclistAnimations.lunge)),
            Cyclist("Win", CyclistLook.player, yaw: 150, Trigger(CyclistAnimations.win)),
            Cyclist("Lose", CyclistLook.Rival(3), yaw: 120, Trigger(CyclistAnimations.lose)),
            Cyclist("Worn out", CyclistLook.Rival(4), yaw: 100, Trigger(CyclistAnimations.wornOut)),
            Cyclist("Looking back", CyclistLook.Rival(5), yaw: 25, Trigger(CyclistAnimations.lookBackRight)),
            new("Escort", MotorcycleModel.Build(out _), 2.6f, 35),
            Prop("Spectators",
                3.3f, Row(0.8f, mesh => mesh.Spectator(11), mesh => mesh.Spectator(4200), mesh => mesh.Spectator(93333))),
            Prop("Sprint line", 13, mesh => mesh.SprintGate(Land.roadHalfWidth), mesh => mesh.SprintLine(Land.roadHalfWidth)),
            Prop("Finish", 13, mesh => mesh.FinishArch(Land.roadHalfWidth), mesh => mesh.FinishLine(Land.roadHalfWidth)),
            new("Wedge and arrow", WedgeAndArrow(), 6.5f, 0, pitch: 50, middle: 0),
            Prop("Trees", 7.5f, Row(2, mesh => mesh.Pine(land.foliage[0]),
                mesh => mesh.Poplar(Paint.marigold), mesh => mesh.RoundTree(land.foliage[1]))),
            Prop("Seaside", 8, Row(2.2f,
                mesh => mesh.Parasol(Paint.coral), mesh => mesh.Palm(land.foliage[0]), mesh => mesh.BeachHut(Paint.teal))),
            Prop("Animals", 5.2f, Row(1.4f, mesh => mesh.Cow(Paint.bark), Figures.Sheep, mesh => mesh.Snowman(Paint.coral))),
            Prop("Cottage", 10, mesh => mesh.Cottage(Paint.paper, Paint.coral, Paint.teal, storeys: 2)),
            Prop("Barn", 12, mesh => mesh.Barn(Paint.teal)),
            Prop("Clock tower", 15, mesh => mesh.ClockTower(Paint.paper, Paint.coral)),
            Prop("Lighthouse", 15, Row(4, Buildings.Lighthouse, mesh => mesh.Sailboat(Paint.coral, Paint.marigold))),
            Prop("Balloon", 6, mesh => mesh.Balloon(Paint.coral, Paint.marigold)),
            Prop("Mountain", 14, mesh => mesh.Mountain(new Chance(1), 5.5f, 8, land.rock, Paint.snow)),
        ];
    }

    /// <summary>
    /// The pose is applied before Stage spawns the model. Cyclists share one size, so they appear
    /// at the same scale.
    /// </summary>
    static Exhibit Cyclist(string name, CyclistLook look, float yaw, Action<CyclistModel>? pose = null)
    {
        var model = CyclistModel.BuildTouring(look);
        pose?.Invoke(model);
        return new(name, model.entity, 2.35f, yaw);
    }

    /// <summary>
    /// Returns an action that runs once the model exists. Pedalling stops first, and rider and
    /// bicycle get the same trigger, so that the two move together.
    /// </summary>
    static Action<CyclistModel> Trigger(string trigger) => model =>
    {
        model.SetPedalling(false);
        model.riderAnimator.SetTrigger(trigger);
        model.bicycleAnimator.SetTrigger(trigger);
    };

    /// <summary>
    /// The shapes are merged into one mesh at spacing 0, in the same place, as with a gate and the
    /// line under it. Shapes meant to stand side by side come as a single Row.
    /// </summary>
    static Exhibit Prop(string name, float size, params Action<MeshBuilder>[] shapes) =>
        new(name, new Entity(name).With(new MeshRenderer(Mesh.From(name, Row(0, shapes))) { castsShadow = true }), size, yaw: 20);

    /// <summary>
    /// Centres the shapes on the origin: three at spacing 2 stand at -2, 0 and 2, and two at
    /// spacing 4 stand at -2 and 2.
    /// </summary>
    static Action<MeshBuilder> Row(float spacing, params Action<MeshBuilder>[] shapes) => mesh =>
    {
        foreach (var (index, shape) in shapes.Index())
        {
            // Disposed at the end of each turn of the loop, so the offset applies to one shape
            // only.
            using var _ = mesh.At(Vector3.UnitX * (spacing * (index - (shapes.Length - 1) / 2f)));
            shape(mesh);
        }
    };

    /// <summary>
    /// The road, wedge and arrow lie at heights 0.01, 0.04 and 0.1, which keeps flat surfaces from
    /// flickering into each other.
    /// </summary>
    static Entity WedgeAndArrow()
    {
        var root = new Entity("Wedge and Arrow");
        root.transform.Part(Mesh.From("Road", mesh => mesh.Disc(new(0, 0.01f, 0), new Vector2(2.9f), Landscapes.meadow.road)));
        var wedge = new Mesh("Wedge");
        // One triangle, 4 long and 2 wide at its base, with the tip towards positive z. The second
        // texture coordinate runs from 0 at the tip to 1 at the base.
        wedge.Set([new(0, 0, 2), new(1, 0, -2), new(-1, 0, -2)], [0, 1, 2], [new(0, 0), new(1, 1), new(0, 1)]);
        root.transform.Part(wedge, new(-0.6f, 0.04f, 0)).material = RaceEffects.WedgeMaterial();
        var arrow = RaceEffects.Arrow().Spawn(root.transform).transform;
        (arrow.localPosition, arrow.localScale) = (new(1.4f, 0.1f, 0), new(1, 1, 0.1f));
        return root;
    }

    static void Stage(Exhibit exhibit, Rect cell, Vector3 place)
    {
        var stage = new Entity("Stage").With(new MeshRenderer(floor) { material = unlit }).Spawn().transform;
        stage.position = place;
        // The yaw turns the model, not the camera, so the view's direction depends on pitch alone.
        exhibit.model.Spawn(stage).transform.localRotation = Rotation.Euler(0, exhibit.yaw, 0);

        var looking = Rotation.Euler(exhibit.pitch, 0, 0);
        // Distance and aim grow with the size, so large and small exhibits fill their cells alike.
        // A cyclist of size 2.35 is seen from 5.64 away, aimed 0.99 up, before the pitch tilts
        // both.
        var eye = looking.Rotate(new Vector3(0, exhibit.middle, -2.4f) * exhibit.size);
        stage.Joint("Camera", eye, looking).entity
            .Add(new Camera { viewport = cell, fieldOfView = 29, farClip = stageSpacing / 2, backgroundColor = floorColor });
    }

    /// <param name="middle">How high the camera aims, as a share of the size.</param>
    sealed record Exhibit(string name, Entity model, float size, float yaw, float pitch = 12, float middle = 0.42f);
}
