/*
 * These props work as the landmarks do: MapRegion or another owner places them, and
 * PlacedProp.Draw runs their routines with the origin at the foot. Most solid shapes are faceted,
 * a full outline followed by a darker or lighter piece that reuses some of its corners, so moving
 * a shared corner means editing both strings. Colours come mainly from the landscape, which lets
 * one shape serve several lands.
 */
using static Art.MapBrush;
using static Art.MapProp;

namespace Art;

/// <summary>What grows, grazes and towers on the map.</summary>
static class MapNature
{
    /// <summary>
    /// The variety of 0.2 does more than scale a fir between 0.8 and 1.2. MapRegion lets kinds from
    /// 0.2 upwards overlap a little and stand at the picture's edge, so a lower value would also
    /// spread the wood out.
    /// </summary>
    public static readonly MapProp fir = new(80, 132, (brush, land, number) =>
    {
        // The number matters only in snow; elsewhere firs take the meadow's first green, whatever
        // the land's own foliage is.
        var needles = land.isSnowy ? Pick(land.foliage, number) : Landscapes.meadow.foliage[0];
        brush.Shadow(36);
        brush.Block(-7, 0, 14, 24, Paint.bark);
        brush.Fill("M-42 20 L-19 58 H-31 L-12 92 H-21 L0 132 L21 92 H12 L31 58 H19 L42 20 Z", needles);
        brush.Fill("M0 132 L21 92 H12 L31 58 H19 L42 20 H5 Z", Shaded(needles));
        if (land.isSnowy)
            brush.Fill("M0 132 L15 103 L5 108 L-3 99 L-16 102 Z M-12 92 H12 L20 77 L7 81 L-5 73 L-21 76 Z "
                + "M-19 58 H19 L28 43 L11 48 L-6 39 L-29 42 Z", Color.white);
    })
    { variety = 0.2f };

    public static readonly MapProp tree = new(84, 116, (brush, land, number) =>
    {
        var leaves = Pick(land.foliage, number);
        brush.Shadow(36);
        brush.Fill("M-7 0 H7 L5 44 H-5 Z", Paint.bark);
        brush.Fill("M-22 34 L-43 60 L-36 96 L-4 116 L30 104 L43 68 L26 36 Z", leaves);
        brush.Fill("M-2 35 L12 70 L30 104 L43 68 L26 36 Z", Shaded(leaves));
        // Translucent white lightens whichever leaf colour was picked, so the lit side needs no
        // palette of its own.
        brush.Fill("M-43 60 L-36 96 L-4 116 L-14 82 Z", Color.white.WithAlpha(0.16f));
    })
    { variety = 0.2f };

    /// <summary>
    /// With a variety below 0.2 a palm is placed like a landmark: whole within the picture, and
    /// with its full bounds kept free of other props' cores.
    /// </summary>
    public static readonly MapProp palm = new(108, 132, (brush, land, number) =>
    {
        var fronds = Pick(land.foliage, number);
        brush.Shadow(34);
        brush.Line("M-6 4 Q-12 56 4 100", 12, Paint.wood);
        brush.Fill("M4 102 L-26 100 L-42 62 L-18 86 Z M4 102 L32 96 L44 58 L22 84 Z", Shaded(fronds));
        brush.Fill("M4 100 L-24 122 L-56 96 L-24 104 Z M4 100 L32 122 L60 92 L32 103 Z M2 100 L-12 120 L2 138 L16 118 Z", fronds);
        brush.Disc(-3, 94, 7, Paint.bark);
        brush.Disc(10, 93, 7, Paint.bark);
    })
    { variety = 0.15f };

    public static readonly MapProp bush = new(58, 38, (brush, land, number) =>
    {
        var leaves = Pick(land.foliage, number);
        brush.Shadow(30);
        brush.Fill("M-28 0 L-30 18 L-16 30 L-6 27 L6 38 L24 30 L30 12 L26 0 Z", leaves);
        brush.Fill("M4 0 L12 18 L24 30 L30 12 L26 0 Z", Shaded(leaves));
    })
    { variety = 0.25f };

    public static readonly MapProp rock = new(56, 34, (brush, land, _) =>
    {
        brush.Shadow(28);
        brush.Fill("M-28 0 L-20 22 L0 34 L20 24 L28 0 Z", Color.Lerp(land.rock, Color.white, 0.25f));
        brush.Fill("M2 0 L6 18 L0 34 L20 24 L28 0 Z", land.rock);
    })
    { variety = 0.35f };

    /// <summary>
    /// MapRegion also derives its search margins from this height, so changing it alters which road
    /// points, buttons and earlier props a region considers.
    /// </summary>
    public static readonly MapProp mountain = new(270, 196, (brush, land, _) =>
    {
        brush.Fill("M-140 0 L-84 82 L-66 88 L-6 196 L46 112 L66 122 L140 0 L20 -12 Z", land.rock);
        brush.Fill("M-6 196 L46 112 L66 122 L140 0 L20 -12 L-4 62 L12 116 Z", Shaded(land.rock));
        // The cap's lower corners lie on the mountain's slopes: (-46, 124) is a third of the way
        // from (-66, 88) to the peak at (-6, 196).
        brush.Fill("M-6 196 L-46 124 L-24 134 L-8 112 L12 128 L36 128 Z", Color.white);
        brush.Fill("M-6 196 L9 126 L22 116 L36 128 Z", land.cloudShade);
    })
    { variety = 0.2f };

    public static readonly MapProp flowers = new(60, 40, (brush, land, number) =>
    {
        var petals = Pick(land.blossoms, number);
        foreach (var place in (ReadOnlySpan<Vector2>)[new(-20, 22), new(4, 8), new(20, 30)])
        {
            // The scope closes at the end of each pass; otherwise the second flower would be
            // offset from the first instead of from the foot.
            using var _ = brush.At(place);
            brush.Line("M-5 -5 L5 5 M-5 5 L5 -5", 9, petals);
            // Marigold petals get a pale heart, since a marigold one would vanish in them.
            brush.Disc(0, 0, 3.5f, petals == Paint.marigold ? Paint.paper : Paint.marigold);
        }
    });

    /// <summary>A tuft of grass, or the wind's marks in the snow.</summary>
    public static readonly MapProp tuft = new(36, 18, (brush, land, _) => brush.Line(
        land.isSnowy ? "M-20 4 Q0 16 20 4" : "M-8 0 L-13 11 M0 0 V16 M8 0 L13 11", 4,
        land.ground * new Color(0.84f, 0.88f, 0.92f)));

    public static readonly MapProp sheep = new(62, 44, (brush, _, _) =>
    {
        brush.Shadow(24);
        brush.Line("M-10 2 V14 M14 2 V14", 5, Paint.ink);
        // Two strokes 24 wide with round ends merge into the fleece, which reaches down to 11 and
        // so covers the tops of the legs.
        brush.Line("M-10 23 H16 M-4 30 H10", 24, Paint.paper);
        brush.Oval(-22, 28, 10, 8, Paint.ink);
    });

    public static readonly MapProp starfish = new(34, 26, (brush, land, number) =>
        brush.Line("M0 12 V24 M0 12 L13 16 M0 12 L8 2 M0 12 L-8 2 M0 12 L-13 16", 6, Pick(land.blossoms, number)));

    public static readonly MapProp cloud = new(220, 70, (brush, land, _) =>
    {
        brush.Fill("M-110 0 L-78 30 L-50 32 L-24 62 L18 70 L46 36 L78 32 L110 0 Z", Color.white);
        brush.Fill("M-110 0 L-40 14 L0 8 L46 36 L78 32 L110 0 Z", land.cloudShade);
    });
}
