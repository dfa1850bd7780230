/*
 * Each landmark is a MapProp: a size and a drawing routine, which PlacedProp.Draw runs after
 * moving the brush to the prop's foot and scaling it. Coordinates therefore count from the middle
 * of the foot, and later shapes cover earlier ones. The size does not clip the drawing; it feeds
 * PlacedProp.bounds, by which MapRegion keeps props apart and drawing skips those out of view.
 * Keep the outlines constant strings: MapBrush stores the parsed path of each different string for
 * good, so one built from changing numbers would make that store grow.
 */
using static Art.MapBrush;
using static Art.MapProp;

namespace Art;

/// <summary>What people have put on the map.</summary>
static class MapLandmarks
{
    public static readonly MapProp house = new(150, 132, (brush, land, number) =>
    {
        // One number picks both colours, each modulo its own palette's length: with 3 walls and 2
        // roofs, number 5 gives wall 2 and roof 1, and number 6 starts over.
        var (wall, roof) = (Pick(land.walls, number), Pick(land.roofs, number));
        brush.Shadow(76);
        brush.Block(34, 96, 16, 34, Paint.stone);
        brush.Fill("M-64 0 V62 L-26 108 L12 62 V0 Z", wall);
        brush.Block(12, 0, 54, 62, Shaded(wall));
        // Snow replaces the picked roof colour here and on the ridge line below, so in a snowy
        // land the number changes only the walls.
        brush.Fill("M-26 118 H32 L78 56 H20 Z", land.isSnowy ? land.cloudShade : roof);
        brush.Line("M-70 58 L-26 113 L18 59", 10, land.isSnowy ? Color.white : Shaded(roof));
        brush.Fill("M-52 0 V30 Q-41 46 -30 30 V0 Z", Paint.bark);
        brush.Fill("M-19 22 h20 v20 h-20 Z M28 22 h22 v20 h-22 Z", land.isSnowy ? Paint.marigold : Paint.glass);
        brush.Disc(-26, 72, 8, land.isSnowy ? Paint.marigold : Paint.glass);
    })
    { variety = 0.08f };

    public static readonly MapProp windmill = new(150, 206, (brush, land, _) =>
    {
        brush.Shadow(54);
        brush.Fill("M-42 0 L-26 116 H26 L42 0 Z", Paint.paper);
        brush.Fill("M14 0 L9 116 H26 L42 0 Z", Shaded(Paint.paper));
        brush.Fill("M-34 114 L-20 146 L0 158 L20 146 L34 114 Z", land.roofs[0]);
        brush.Fill("M-20 0 V26 Q-8 42 4 26 V0 Z", Paint.bark);
        // Everything below is relative to the hub, 128 above the foot, until the routine ends. The
        // sails reach 72 higher, to 200, which stays within the declared height of 206.
        using var hub = brush.At(new(0, 128));
        // Each vane is the one before it turned by a quarter, (x, y) becoming (y, -x): the corner
        // (54, 70) returns as (70, -54). Change all four together.
        brush.Fill("M14 18 L54 70 L72 56 L31 5 Z M18 -14 L70 -54 L56 -72 L5 -31 Z "
            + "M-14 -18 L-54 -70 L-72 -56 L-31 -5 Z M-18 14 L-70 54 L-56 72 L-5 31 Z", Paint.paleWood);
        brush.Line("M-54 -70 L54 70 M-70 54 L70 -54", 6, Paint.bark);
        brush.Disc(0, 0, 9, Paint.marigold);
    });

    public static readonly MapProp lighthouse = new(100, 216, (brush, land, _) =>
    {
        brush.Shadow(52);
        brush.Fill("M-32 10 L-20 150 H20 L32 10 Z", Color.white);
        // The bands' corners follow the taper from 32 at height 10 to 20 at height 150: at 70 the
        // half width is 32 - 12 * 60 / 140, about 27.
        brush.Fill("M-29.5 40 L-27 70 H27 L29.5 40 Z M-24.5 98 L-22 126 H22 L24.5 98 Z", Paint.coral);
        brush.Fill("M12 10 L8 150 H20 L32 10 Z", Paint.ink.WithAlpha(0.14f));
        brush.Block(-15, 154, 30, 30, Paint.marigold);
        brush.Line("M-26 152 H26", 9, Paint.ink);
        brush.Fill("M-25 182 L0 214 L25 182 Z", Paint.blue);
        // The rock comes last because the tower starts at height 10 and this hides its lower edge.
        brush.Fill("M-50 0 L-38 20 L-12 14 L14 24 L40 16 L50 0 Z", land.rock);
    });

    public static readonly MapProp sailboat = new(90, 110, (brush, _, number) =>
    {
        brush.Line("M-50 0 H52", 5, Color.white.WithAlpha(0.6f));
        brush.Fill("M-44 22 H46 L30 0 H-30 Z", number % 2 == 0 ? Paint.red : Paint.ink);
        brush.Fill("M-3 110 V28 H-42 Z", Paint.paper);
        brush.Fill("M4 96 V28 H38 Z", number % 2 == 0 ? Paint.marigold : Paint.coral);
        brush.Line("M0 22 V110", 4, Paint.bark);
    })
    { variety = 0.15f };

    public static readonly MapProp ripple =
        new(60, 16, (brush, _, _) => brush.Line("M-28 12 H10 M-4 0 H26", 5, Color.white.WithAlpha(0.55f))) { variety = 0.3f };

    public static readonly MapProp parasol = new(96, 84, (brush, _, number) =>
    {
        // The towel precedes the shadow, which falls across it. Towel and canopy use the same
        // index into two lists of three, so there are three fixed pairs, and none matches a colour
        // with itself.
        brush.Fill("M2 -6 H52 L62 16 H14 Z", Pick([Paint.teal, Paint.violet, Paint.marigold], number));
        brush.Shadow(30);
        brush.Line("M-6 0 L-2 60", 5, Paint.bark);
        brush.Fill("M-46 52 L-28 74 L0 84 L28 74 L44 50 Z", Pick([Paint.coral, Paint.pink, Paint.blue], number));
        brush.Fill("M-17 51 L0 84 L15 50 Z", Paint.paper);
    });

    public static readonly MapProp snowman = new(64, 96, (brush, land, _) =>
    {
        brush.Shadow(30);
        brush.Line("M-14 42 L-34 56 M14 42 L34 58", 4, Paint.bark);
        // Each ball is a shaded disc under a smaller white one moved up and to the left. Here that
        // leaves a rim 1 wide on the left and 7 on the right.
        brush.Disc(0, 24, 26, land.verge);
        brush.Disc(-3, 26, 22, Color.white);
        brush.Disc(0, 62, 18, land.verge);
        brush.Disc(-2, 63, 15, Color.white);
        brush.Line("M-14 48 H13 L17 34", 7, Paint.coral);
        brush.Fill("M-18 75 H18 V80 H11 V96 H-11 V80 H-18 Z M-9 65 h4 v4 h-4 Z M3 65 h4 v4 h-4 Z", Paint.ink);
        brush.Fill("M0 63 V57 L-13 59 Z", Paint.marigold);
    });

    public static readonly MapProp haystack = new(66, 60, (brush, _, _) =>
    {
        brush.Shadow(34);
        brush.Fill("M-32 0 L-26 32 L0 58 L26 32 L32 0 Z", Color.Hex(0xFFE08A));
        brush.Fill("M8 0 L10 30 L0 58 L26 32 L32 0 Z", Color.Hex(0xE9B447));
    })
    { variety = 0.15f };

    /// <summary>Furrows with their crop, behind a fence.</summary>
    public static readonly MapProp field = new(236, 112, (brush, land, number) =>
    {
        brush.Fill("M-118 8 H92 L118 112 H-88 Z", Paint.wood);
        brush.Line("M-104 30 H90 M-96 62 H98 M-87 94 H106", 11, Paint.bark.WithAlpha(0.55f));
        for (var plant = 0; plant < 18; plant++)
        {
            // Plant 8 is row 1, column 2, at (-14, 67). The shift of 8 per row follows the field's
            // slant.
            var (row, column) = Math.DivRem(plant, 6);
            brush.Oval(-86 + column * 32 + row * 8, 36 + row * 31, 12, 10, Pick(land.foliage, number + row));
        }
        brush.Line("M-120 14 H94 M-112 0 V24 M-72 0 V24 M-32 0 V24 M8 0 V24 M48 0 V24 M86 0 V24", 6, Paint.paper);
    });

    public static readonly MapProp balloon = new(110, 160, (brush, _, _) =>
    {
        brush.Line("M-10 20 L-16 44 M10 20 L16 44", 3, Paint.bark);
        brush.Block(-13, 0, 26, 22, Paint.wood);
        brush.Fill("M-16 42 C-90 110 -44 160 0 160 C44 160 90 110 16 42 Z", Paint.coral);
        brush.Fill("M-10 42 C-52 110 -26 160 0 160 C26 160 52 110 10 42 Z", Paint.paper);
        brush.Fill("M-4 42 C-18 110 -10 160 0 160 C10 160 18 110 4 42 Z", Paint.marigold);
    });

    /// <summary>The chequered arch at the end of the road.</summary>
    public static readonly MapProp arch = new(240, 190, (brush, _, _) =>
    {
        const float check = 19;
        brush.Line("M-92 4 V150 M92 4 V150", 20, Paint.coral);
        brush.Line("M-92 150 V192 M92 150 V192", 4, Paint.ink);
        brush.Fill("M-90 194 L-56 182 L-90 170 Z M94 194 L128 182 L94 170 Z", Paint.marigold);
        brush.Block(-5 * check - 6, 102, 10 * check + 12, 2 * check + 12, Paint.ink);
        // Only the light checks are painted, one per column in alternating rows; the dark ones are
        // the board showing through. Column 3 lands at (-38, 127).
        for (var column = 0; column < 10; column++)
            brush.Block((column - 5) * check, 108 + column % 2 * check, check, check, Paint.paper);
    });
}
