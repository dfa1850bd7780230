/*
 * Describes the colours, hair and number of each cyclist and turns them into materials. The mesh
 * builders store a slot's number with the faces, and that number is an index into the array from
 * Materials, so enum and array must change together.
 */
using Engine.Rendering;

namespace Art;

/// <summary>The material slots of a cyclist's mesh.</summary>
public enum CyclistSlot
{
    /// <summary>
    /// Faces here carry their own colour on a plain material; those in the other slots are white
    /// and take the material's.
    /// </summary>
    Fittings = 0,
    Frame = 1,
    Fork = 2,
    Skin = 3,
    Helmet = 4,
    Shorts = 5,
    Hoop = 6,
    Hair = 7,
    /// <summary>
    /// Also worn by the shoes and by two stripes on the helmet.
    /// </summary>
    Jersey = 8,
}

/// <summary>The race number and the colours of one rider and bicycle.</summary>
public sealed record CyclistLook(
    int number, Color jersey, Color hoop, Color helmet, Color frame, Color fork, int complexion, bool ponytail = false)
{
    /// <summary>Only the player's team rides in coral.</summary>
    public static readonly CyclistLook player = new(7, Paint.coral, Paint.paper, Paint.paper, Paint.marigold, Paint.coral, 0);

    public static readonly CyclistLook teamMate =
        new(8, Paint.coral, Paint.ink, Paint.teal, Paint.paper, Paint.teal, 2, ponytail: true);

    /// <summary>
    /// Numbers 7 and 8 are left out, since the player and the team mate wear them.
    /// </summary>
    public static readonly IReadOnlyList<CyclistLook> rivals =
    [
        new(1, Paint.teal, Paint.paper, Paint.marigold, Paint.pink, Paint.paper, 1),
        new(2, Paint.violet, Paint.paper, Paint.paper, Paint.teal, Paint.paper, 2, ponytail: true),
        new(3, Paint.blue, Paint.marigold, Paint.marigold, Paint.paper, Paint.blue, 0),
        new(4, Paint.lime, Paint.ink, Paint.paper, Paint.violet, Paint.lime, 1, ponytail: true),
        new(5, Paint.marigold, Paint.ink, Paint.blue, Paint.blue, Paint.marigold, 2),
        new(6, Paint.pink, Paint.paper, Paint.teal, Paint.steel, Paint.pink, 3, ponytail: true),
        new(9, Paint.paper, Paint.blue, Paint.violet, Paint.lime, Paint.ink, 1),
    ];

    /// <summary>
    /// Takes a position from 0, not a race number, and wraps round: 6 gives the rider with number
    /// 9, and 7 the first again. It must not be negative, as the remainder would be too.
    /// </summary>
    public static CyclistLook Rival(int number) => rivals[number % rivals.Count];

    /// <summary>In the order of <see cref="CyclistSlot"/>.</summary>
    public Material[] Materials() =>
    [
        Material.plain,
        new(frame),
        new(fork),
        new(Paint.skins[complexion]),
        new(helmet),
        new(Paint.ink),
        new(hoop),
        new(Paint.hairs[complexion]),
        new(jersey),
    ];
}
