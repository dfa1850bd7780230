/*
 * Builds the camp's buildings as entities. Each recipe runs through a Shape, which makes a full
 * mesh and a coarse one from the same steps; a recipe puts its large masses first and returns
 * early when the mesh is coarse, so small details stay out of the shadow. The public methods make
 * a new entity per call around these shared meshes, then hang looping signs or smoke on some of
 * them as children.
 */
using Engine.Rendering;

namespace Art;

/// <summary>The camp's buildings, each of which wears a sign of its trade. Their fronts face -z.</summary>
public static class CampBuildings
{
    /// <summary>
    /// These stand above the meshes because static fields are set in the order they are written,
    /// and the recipes read them.
    /// </summary>
    static readonly Color plaster = Color.Hex(0xFFE9BE), timber = Color.Hex(0xF0B678), darkGlass = Color.Hex(0x35607C);

    static readonly Mesh flag =
        Mesh.From("Flag", mesh => mesh.Bright(Paint.marigold, Vector3.Zero, -Vector3.UnitY, new(1.7f, -0.5f, 0)));
    static readonly Mesh wheel = Mesh.From("Wheel", AddWheel);
    static readonly Mesh barbell = Mesh.From("Barbell", AddBarbell);
    static readonly Mesh puff = Mesh.From("Smoke", mesh => mesh.Ball(Vector3.Zero, 0.5f, Paint.snow, 6, 3));
    static readonly Mesh mapPin = Mesh.From("Pin", AddMapPin);

    static readonly Shape clubhouse = new("Clubhouse", AddClubhouse), lookout = new("Lookout", AddLookout);
    static readonly Shape gym = new("Gym", AddGym), workshop = new("Workshop", AddWorkshop);
    static readonly Shape shop = new("Shop", AddShop), board = new("Notice board", AddNoticeBoard);

    /// <summary>
    /// The flag swings by two waves of 1 and 3 whole cycles per loop, so its end meets its start.
    /// At phase 0.25 they give 24 - 8 = 16 degrees.
    /// </summary>
    public static MeshRenderer Clubhouse() => clubhouse.Build().Wearing(flag, new(0, 7.9f, 1.2f), 2.2f,
        (part, phase) => part.localEulerAngles = new(0, 24 * float.SinPi(2 * phase) + 8 * float.SinPi(6 * phase), 0))
            .Smoking(new(-1.3f, 6.1f, 0.8f));

    /// <summary>
    /// The pin's point sits at 7.5, just inside the roof's tip at 7.6, and it makes one full turn
    /// in 5 seconds.
    /// </summary>
    public static MeshRenderer Lookout() => lookout.Build().Wearing(mapPin, new(0, 7.5f, 0), 5,
        (part, phase) => part.localEulerAngles = new(0, 360 * phase, 0));

    /// <summary>
    /// The place is left at default because the pose sets the whole position anew: the barbell bobs
    /// between heights 4.67 and 5.03.
    /// </summary>
    public static MeshRenderer Gym() => gym.Build().Wearing(barbell, default, 2.6f,
        (part, phase) => part.localPosition = new(0, 4.85f + 0.18f * float.SinPi(2 * phase), -1));

    public static MeshRenderer Workshop() => workshop.Build().Wearing(wheel, new(0, 3.7f, -2.45f), 9,
        (part, phase) => part.localEulerAngles = new(0, 0, -360 * phase));

    public static MeshRenderer Shop() => shop.Build();

    public static MeshRenderer NoticeBoard() => board.Build();

    /// <summary>
    /// Returns the building and not the sign, so that calls can be chained. The sign is a child, so
    /// its place and movement are in the building's own space, and it casts no shadow because Part
    /// leaves that off.
    /// </summary>
    static MeshRenderer Wearing(
        this MeshRenderer building, Mesh sign, Vector3 place, float seconds, Action<Transform, float> move)
    {
        building.transform.Part(sign, place).Looping(seconds, move);
        return building;
    }

    /// <summary>
    /// Three puffs share one loop of 5 seconds, each a third of it ahead of the last, so the smoke
    /// never stops between them.
    /// </summary>
    static MeshRenderer Smoking(this MeshRenderer building, Vector3 chimney)
    {
        foreach (var lead in (ReadOnlySpan<float>)[0, 1 / 3f, 2 / 3f])
        {
            building.Wearing(puff, chimney, 5, (part, phase) =>
            {
                // The remainder starts a puff over when it passes 1: at phase 0.5 with a lead of
                // 2/3, its age is about 0.17.
                var age = (phase + lead) % 1;
                // Squaring the age makes the sideways drift start slowly while the climb stays
                // even: at age 0.5 the puff is 1.4 up but only 0.225 across.
                part.localPosition = chimney + new Vector3(age * age * 0.9f, age * 2.8f, 0);
                // The size goes from 0.05 up to 1.05 at half age and back, so the jump down to the
                // chimney happens while the puff is tiny.
                part.localScale = new Vector3(0.05f + float.SinPi(age));
            });
        }
        return building;
    }

    static void AddClubhouse(MeshBuilder mesh)
    {
        mesh.House(new(4.6f, 3.6f, 4), 2.3f, Paint.paper, Paint.coral);
        using (mesh.At(new(3.5f, 0, 0.2f)))
            mesh.House(new(2.6f, 2.1f, 3), 1.2f, Paint.paper, Paint.coral);
        mesh.Box(new(-1.3f, 4, 0.8f), new(0.7f, 2, 0.7f), Paint.stone);
        mesh.Rod(new(0, 5.8f, 1.2f), new(0, 8, 1.2f), 0.07f, Paint.paper);
        // Everything above is also in the shadow's mesh, so a new part that should cast a shadow
        // belongs before this return.
        if (mesh.coarse)
            return;

        mesh.Box(new(-1.3f, 6, 0.8f), new(0.86f, 0.16f, 0.86f), Paint.ink);
        mesh.Box(new(0, 0, -2.4f), new(1.8f, 0.3f, 0.7f), Paint.stone);
        Door(mesh, new(0, 0.3f, -2.12f), 1.1f, 1.65f, Paint.teal);
        mesh.Window(new(-1.5f, 0.9f, -2));
        mesh.Window(new(1.5f, 0.9f, -2));
        mesh.Window(new(3.6f, 0.85f, -1.3f), 0.7f, 0.8f, Paint.teal);
        mesh.Box(new(0, 2.2f, -2.3f), new(4.2f, 0.14f, 0.7f), Paint.wood);
        mesh.Box(new(0, 2.85f, -2.62f), new(4.2f, 0.1f, 0.1f), Paint.wood);
        // Nine balusters, half a unit apart from x -2 to 2, carry the rail over the porch roof.
        for (var i = -4; i <= 4; i++)
            mesh.Panel(new(i * 0.5f, 2.3f, -2.64f), 0.13f, 0.6f, Paint.wood);
        mesh.Tube(new(0, 4, -2), new(0, 4, -2.15f), 0.68f, Paint.marigold, sides: 10);
        mesh.Tube(new(0, 4, -2), new(0, 4, -2.2f), 0.46f, Paint.glass, sides: 10);
        // Turns the frame so that a window made for the front looks out of the +x side: z -4.8
        // becomes x 4.8, the annex's outer wall (3.5 + 1.3). The turn lasts until the method ends,
        // so front details must come before it.
        using var _ = mesh.At(Vector3.Zero, yaw: -90);
        mesh.Window(new(0.2f, 0.85f, -4.8f), 0.9f, 0.7f);
    }

    static void AddLookout(MeshBuilder mesh)
    {
        // Each section begins with the radius the one below ended on (1.24, then 1.17), so the
        // tower tapers without steps. The height where one ends must match the next one's start.
        mesh.Rod(Vector3.Zero, new(0, 1.9f, 0), 1.4f, Paint.paper, 1.24f, 8);
        mesh.Rod(new(0, 1.9f, 0), new(0, 2.7f, 0), 1.24f, Paint.coral, 1.17f, 8);
        mesh.Rod(new(0, 2.7f, 0), new(0, 4.2f, 0), 1.17f, Paint.paper, 1.04f, 8);
        mesh.Tube(new(0, 4.2f, 0), new(0, 4.65f, 0), 1.6f, Paint.wood, sides: 8);
        mesh.Rod(new(0, 4.65f, 0), new(0, 6.1f, 0), 1, Paint.paper, sides: 8);
        mesh.Rod(new(0, 6.1f, 0), new(0, 7.6f, 0), 1.5f, Paint.blue, 0, 8);
        mesh.Rod(new(2.2f, 0, -0.4f), new(2.2f, 2.8f, -0.4f), 0.09f, Paint.wood);
        if (mesh.coarse)
            return;

        // The glass is a band of radius 1.03 around a wall of radius 1, so it stands just proud of
        // it.
        mesh.Rod(new(0, 4.85f, 0), new(0, 5.5f, 0), 1.03f, Paint.glass, sides: 8);
        mesh.Tube(new(0.5f, 5.1f, -0.9f), new(1.5f, 5.45f, -1.7f), 0.13f, Paint.marigold, 0.24f);
        Door(mesh, new(0, 0, -1.34f), 0.8f, 1.4f, Paint.blue);
        mesh.Window(new(0, 2.95f, -1.06f), 0.4f, 0.5f);
        Finger(2.4f, 1, Paint.marigold);
        Finger(1.8f, -1, Paint.coral);
        Finger(1.2f, 1, Paint.paper);

        void Finger(float height, int side, Color color)
        {
            // A side of -1 mirrors the arrow through the x scale, so one outline points either way
            // from the post at x 2.2.
            using var _ = mesh.At(new(2.2f, height, -0.52f), Quaternion.Identity, new(side, 1, 1));
            mesh.Bright(color,
                new(-0.5f, -0.22f, 0), new(0.6f, -0.22f, 0), new(0.95f, 0, 0), new(0.6f, 0.22f, 0), new(-0.5f, 0.22f, 0));
        }
    }

    static void AddMapPin(MeshBuilder mesh)
    {
        mesh.Rod(Vector3.Zero, new(0, 0.85f, 0), 0, Paint.red, 0.5f, 8);
        mesh.Ball(new(0, 1.1f, 0), 0.58f, Paint.red, 8);
        // The white tube runs right through the ball and comes out a little at both ends, so the
        // dot shows from front and back as the pin turns.
        mesh.Tube(new(0, 1.1f, -0.57f), new(0, 1.1f, 0.57f), 0.24f, Color.white, sides: 8);
    }

    static void AddGym(MeshBuilder mesh)
    {
        mesh.House(new(4.4f, 2.6f, 3.6f), 1.3f, plaster, Paint.teal);
        if (mesh.coarse)
            return;

        mesh.Box(new(0, 3.9f, -1), new(0.25f, 0.8f, 0.25f), Paint.ink);
        Door(mesh, new(0, 0.3f, -1.92f), 1.4f, 1.7f, Paint.coral);
        mesh.Window(new(-1.5f, 1, -1.8f), 0.7f);
        mesh.Window(new(1.5f, 1, -1.8f), 0.7f);
        ReadOnlySpan<Color> weights = [Paint.coral, Paint.teal, Paint.marigold];
        // Each plate is 0.2 thick and starts 0.24 above the last, with radii of 0.55, 0.45 and
        // 0.35, which makes a tapering stack beside the wall.
        for (var i = 0; i < weights.Length; i++)
            mesh.Tube(new(-2.9f, i * 0.24f, -1.6f), new(-2.9f, i * 0.24f + 0.2f, -1.6f), 0.55f - 0.1f * i, weights[i], sides: 8);
        // The opposite turn to the clubhouse's, so this window lands on the -x wall at 2.2, half
        // the gym's width of 4.4.
        using var _ = mesh.At(Vector3.Zero, yaw: 90);
        mesh.Window(new(0, 1, -2.2f), 2, 0.8f);
    }

    static void AddBarbell(MeshBuilder mesh)
    {
        mesh.Tube(new(-1.95f, 0, 0), new(1.95f, 0, 0), 0.14f, Paint.steel);
        foreach (var side in ModelParts.bothSides)
        {
            mesh.Tube(new(side * 0.9f, 0, 0), new(side * 1.3f, 0, 0), 0.82f, Paint.coral, sides: 10);
            mesh.Tube(new(side * 1.3f, 0, 0), new(side * 1.64f, 0, 0), 0.56f, Paint.ink, sides: 10);
        }
    }

    static void AddWorkshop(MeshBuilder mesh)
    {
        mesh.House(new(3.8f, 2.8f, 3.6f), 1.8f, timber, Paint.violet);
        mesh.Box(new(2.75f, 0, -1.3f), new(1), Paint.wood);
        mesh.Box(new(2.7f, 1, -1.25f), new(0.68f), Paint.marigold);
        if (mesh.coarse)
            return;

        mesh.Box(new(2.9f, 0, -2.3f), new(0.68f), Paint.teal);
        Door(mesh, new(-0.55f, 0.3f, -1.92f), 1.6f, 1.6f, Paint.bark);
        mesh.Window(new(1.15f, 1, -1.8f), 0.6f);
        using var _ = mesh.At(Vector3.Zero, yaw: -90);
        mesh.Window(new(0.5f, 1.1f, -1.9f), 1.2f, 0.8f);
    }

    static void AddWheel(MeshBuilder mesh)
    {
        mesh.Hoop(Vector3.Zero, Vector3.UnitZ, 1.15f, 0.18f, Paint.ink);
        Span<Vector3> rim = stackalloc Vector3[12];
        MeshShapes.Circle(rim, Vector3.Zero, Vector3.UnitX * 1.1f, Vector3.UnitY * 1.1f, phase: 0);
        // Twelve wedges run from the hub to neighbouring rim points, and the remainder joins the
        // last to the first. The count must stay even, or two wedges of one colour would meet
        // there.
        for (var i = 0; i < rim.Length; i++)
            mesh.Bright(i % 2 == 0 ? Paint.paper : Paint.marigold, Vector3.Zero, rim[i], rim[(i + 1) % rim.Length]);
        mesh.Ball(Vector3.Zero, 0.26f, Paint.coral, 6, 3);
    }

    static void AddShop(MeshBuilder mesh)
    {
        mesh.House(new(3, 2.5f, 2.2f), 1, Paint.paper, Paint.marigold);
        if (mesh.coarse)
            return;

        mesh.Panel(new(0, 0.85f, -1.14f), 2.3f, 1.2f, darkGlass);
        mesh.Box(new(0, 0, -1.45f), new(2.6f, 0.8f, 0.6f), Paint.wood);
        ReadOnlySpan<Color> wares = [Paint.pink, Paint.marigold, Paint.shallows];
        for (var i = 0; i < wares.Length; i++)
            mesh.Ball(new(0.8f * (i - 1), 1, -1.55f), 0.27f, wares[i], 5, 2);
        for (var i = 0; i < 7; i++)
        {
            // Seven stripes of 0.46 span x -1.61 to 1.61. As the count is odd, both outer ones are
            // coral.
            var (left, right, stripe) = (-1.61f + i * 0.46f, -1.15f + i * 0.46f, i % 2 == 0 ? Paint.coral : Color.white);
            mesh.Floor(stripe, new(left, 2.55f, -1.12f), new(right, 2.55f, -1.12f), new(right, 2.15f, -2), new(left, 2.15f, -2));
            // A pointed flap hangs from the awning's front edge, in the colour of its stripe.
            mesh.Sheet(stripe, new(left, 2.15f, -2), new(right, 2.15f, -2), new((left + right) / 2, 1.8f, -2));
        }
    }

    static void AddNoticeBoard(MeshBuilder mesh)
    {
        foreach (var side in ModelParts.bothSides)
            mesh.Rod(new(side * 1.05f, 0, 0), new(side * 1.05f, 2.5f, 0), 0.11f, Paint.bark);
        mesh.Box(new(0, 0.8f, 0), new(2.1f, 1.6f, 0.14f), Paint.wood);
        mesh.Box(new(0, 2.45f, 0), new(2.6f, 0.14f, 0.5f), Paint.teal);
        if (mesh.coarse)
            return;

        mesh.Tube(new(-0.42f, 1.55f, 0), new(-0.42f, 1.55f, -0.12f), 0.52f, Paint.blue, sides: 10);
        // A tall panel and a square one above it, 0.1 apart, form a letter i on the blue disc.
        // They lie at z -0.15, in front of the disc's face at -0.12.
        mesh.Panel(new(-0.42f, 1.22f, -0.15f), 0.17f, 0.4f, Color.white);
        mesh.Panel(new(-0.42f, 1.72f, -0.15f), 0.17f, 0.17f, Color.white);
        mesh.Panel(new(0.55f, 1.1f, -0.1f), 0.65f, 0.95f, Paint.paper);
    }

    static void Door(MeshBuilder mesh, Vector3 foot, float width, float height, Color color)
    {
        mesh.Panel(foot, width + 0.24f, height + 0.12f, Color.white);
        mesh.Panel(foot - Vector3.UnitZ * 0.02f, width, height, color);
        mesh.Panel(foot - Vector3.UnitZ * 0.04f, 0.06f, height, color.Shade(0.75f));
    }

    /// <summary>A building's mesh, and the plainer one that casts its shadow.</summary>
    sealed class Shape(string name, Action<MeshBuilder> recipe)
    {
        /// <summary>
        /// Both meshes come from the same recipe, which tells them apart only by the builder's
        /// coarse flag.
        /// </summary>
        readonly Mesh whole = Mesh.From(name, recipe), plain = Mesh.CoarseFrom(name, recipe);

        public MeshRenderer Build() => new Entity(name).Add(new MeshRenderer(whole) { castsShadow = true, simpleMesh = plain });
    }
}
