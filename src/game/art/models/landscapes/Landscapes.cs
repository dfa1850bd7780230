/*
 * Describes four countries, from which Landscape.OfScene picks by scene name. Each joins colours
 * and an atmosphere from Air with a list of stretch methods, which Land runs to compose its plots.
 * Land.Of compares landscapes by reference, so sharing these instances is what lets it reuse the
 * land it built last. Weather is held as a function, so each call makes a particle system of its
 * own.
 */
using Engine.Rendering;
using static Art.Countryside;
using static Art.Seaside;
using static Art.Settlements;

namespace Art;

/// <summary>The four landscapes.</summary>
public static class Landscapes
{
    /// <summary>
    /// The first roof colour also serves the barn and the windmill, so the order of roofs matters.
    /// </summary>
    public static readonly Landscape meadow = new()
    {
        name = "Meadow",
        atmosphere = Air(zenith: 0x3FAEF0, horizon: 0xDDF4F4),
        ground = Color.Hex(0x8FD05A),
        hills = Color.Hex(0x6DBE62),
        rock = Color.Hex(0x8C9FC8),
        road = Color.Hex(0x6B7590),
        foliage = Colors(0x2F9A62, 0x5DBB4E, 0x3FAA5A),
        walls = Colors(0xFFF8E9, 0xFFE9BE, 0xFFF8E9, 0xF0B678),
        roofs = [Paint.coral, Paint.teal, Paint.coral, Paint.violet],
        blossoms = [Paint.paper, Paint.marigold, Paint.pink],
        firs = 0.6f,
        stretches = [Woods, Pasture, Lakeside, Hamlet, FlowerFields, Woods, Riverside, Village],
    };

    /// <summary>
    /// With a fir share under 0.5, Planting gives firs a fixed evergreen instead of a colour from
    /// this orange foliage.
    /// </summary>
    public static readonly Landscape autumn = new()
    {
        name = "Autumn",
        atmosphere = Air(zenith: 0x7F90E6, horizon: 0xFFE0B0) with
        {
            midSky = Color.Hex(0xF0B9C4),
            sunDirection = new(-0.56f, 0.62f, -0.5f),
            sunlight = new(0.5f, 0.41f, 0.22f),
        },
        ground = Color.Hex(0xD2BE55),
        hills = Color.Hex(0xD79A48),
        rock = Color.Hex(0xA585B5),
        road = Color.Hex(0x756C88),
        cloudShade = Color.Hex(0xFFDCD0),
        foliage = Colors(0xE2642F, 0xF5A531, 0xD4452F, 0xF7C23C),
        walls = Colors(0xFFF8E9, 0xFFE9BE, 0xF6D9C4),
        roofs = Colors(0x2C8C99, 0x7B5FB8, 0xB5483A),
        blossoms = [Paint.violet, Paint.paper],
        firs = 0.15f,
        weather = () => Drift(rate: 16, size: 0.2f, fall: 1.4f, spin: 260, Colors(0xE2642F, 0xF5A531, 0xD4452F)),
        stretches = [Pasture, Avenue, Harvest, Riverside, Woods, Lakeside, Avenue, Village],
    };

    /// <summary>
    /// The sea flag clears the left of foothills, mountains and hillside trees, and lets poplars in
    /// among the scattered trees.
    /// </summary>
    public static readonly Landscape coast = new()
    {
        name = "Coast",
        atmosphere = Air(zenith: 0x2FA8E8, horizon: 0xE2FAF6),
        ground = Color.Hex(0xF2DCA0),
        hills = Color.Hex(0xA8CF72),
        rock = Color.Hex(0xE39B72),
        road = Color.Hex(0x7C8296),
        verge = Color.Hex(0xFFF3D2),
        foliage = Colors(0x2E9C7C, 0x7CC46A, 0x45B072),
        walls = Colors(0xFFFFFF, 0xFFE3C2, 0xFFFFFF, 0xFFC9C2),
        roofs = Colors(0x3F78E0, 0xE8794A, 0x25A5B2),
        blossoms = [Paint.pink, Paint.coral],
        hasSea = true,
        stretches = [Cliffs, Promenade, Beach, RockGate, Headland, Beach, Promenade, Harbour],
    };

    /// <summary>
    /// The snowy flag turns undergrowth into rocks and bushes, so no blossoms are needed. A fir
    /// share of 1 makes each scattered tree a pine, coloured from the foliage. At a rate of 70 and
    /// a lifetime of 2.6, about 182 flakes are in the air, within Drift's capacity of 210.
    /// </summary>
    public static readonly Landscape snow = new()
    {
        name = "Snow",
        atmosphere = Air(zenith: 0x5B86DC, horizon: 0xEAF0FF) with { sunlight = new(0.42f, 0.38f, 0.25f) },
        ground = Color.Hex(0xF0F6FF),
        hills = Color.Hex(0xDCE8FA),
        rock = Color.Hex(0x8496C4),
        road = Color.Hex(0x5C6886),
        verge = Color.Hex(0xC9D8F0),
        water = Color.Hex(0x8FCDF2),
        shallows = Color.Hex(0xC4E8FA),
        foliage = Colors(0x2B7F7A, 0x4C9E98, 0x24706F),
        walls = Colors(0xC98A52, 0xD9443F, 0xA96C40, 0xFFD98A),
        roofs = [Paint.snow],
        firs = 1,
        isSnowy = true,
        weather = () => Drift(rate: 70, size: 0.1f, fall: 1.8f, spin: 0, [Color.white]),
        stretches = [Woods, Hamlet, Gorge, Lakeside, Snowfield, CableCar, Riverside, Village],
    };

    /// <summary>
    /// Must stay below the four fields: static initialisers run from top to bottom, and a landscape
    /// declared further down would still be null here.
    /// </summary>
    public static readonly IReadOnlyList<Landscape> all = [meadow, autumn, coast, snow];

    /// <summary>
    /// Keeps the order of the codes, so the first one becomes element 0.
    /// </summary>
    static Color[] Colors(params uint[] codes) => Array.ConvertAll(codes, Color.Hex);

    /// <summary>
    /// Sets the fog and shadow distance that all four share; a landscape that needs other light
    /// changes the result using with.
    /// </summary>
    static Atmosphere Air(uint zenith, uint horizon) =>
        new() { zenith = Color.Hex(zenith), horizon = Color.Hex(horizon), fogDensity = 0.6f, shadowDistance = 60 };

    // The source travels with the camera and lies well ahead of it, where the riders will be by the time a flake has fallen.
    static ParticleSystem Drift(float rate, float size, float fall, float spin, Color[] colors) => new(capacity: (int)(rate * 3))
    {
        rate = rate,
        lifetime = 2.6f,
        source = new Bounds(new(-7, 2, 12), new(7, 8, 34)),
        velocities = new Bounds(new(0.2f, -fall * 1.2f, -1), new(1.1f, -fall * 0.8f, 0)),
        size = size,
        spin = spin,
        colors = colors,
        inWorldSpace = true,
    };
}
