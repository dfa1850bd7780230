using Engine.Rendering;

namespace Art;

/// <summary>The block capitals of the banners and of the chalk on the road, and the figures of the race numbers.</summary>
public static class Lettering
{
    const float advance = 0.9f;
    const float pen = 0.105f;

    // A stroke is a run of points on a grid 4 wide and 8 high, each written as its x and y digit.
    static readonly Dictionary<char, string[]> strokes = new()
    {
        ['1'] = ["16 28 20", "10 30"],
        ['2'] = ["07 18 38 47 45 01 00 40"],
        ['3'] = ["07 18 38 47 45 34 43 41 30 10 01", "24 34"],
        ['4'] = ["30 38 03 02 42"],
        ['5'] = ["48 08 05 35 44 41 30 10 01"],
        ['6'] = ["38 18 07 01 10 30 41 43 34 04"],
        ['7'] = ["08 48 47 10"],
        ['8'] = ["14 05 07 18 38 47 45 34 14 03 01 10 30 41 43 34"],
        ['9'] = ["10 30 41 47 38 18 07 05 14 44"],
        ['F'] = ["00 08 48", "04 34"],
        ['G'] = ["47 38 18 07 01 10 30 41 44 34"],
        ['H'] = ["00 08", "40 48", "04 44"],
        ['I'] = ["20 28", "10 30", "18 38"],
        ['N'] = ["00 08", "07 41", "40 48"],
        ['O'] = ["10 01 07 18 38 47 41 30 10"],
        ['P'] = ["00 08 38 47 44 33 03"],
        ['R'] = ["00 08 38 47 45 34 04", "24 42 40"],
        ['S'] = ["47 38 18 07 05 14 34 43 41 30 10 01"],
        ['T'] = ["20 28", "08 48"],
    };

    /// <summary>A word about 1 high, centred on the origin and read from -z.</summary>
    public static void Word(this MeshBuilder mesh, string word, Color color)
    {
        for (var i = 0; i < word.Length; i++)
        {
            using var _ = mesh.At(Vector3.UnitX * (advance * (i - (word.Length - 1) / 2f)));
            foreach (var stroke in strokes[word[i]])
            {
                var points = Array.ConvertAll(stroke.Split(' '),
                    point => new Vector3((point[0] - '2') * 0.13f, (point[1] - '4') * 0.11f, 0));
                for (var next = 1; next < points.Length; next++)
                    mesh.Stroke(points[next - 1], points[next], color);
            }
        }
    }

    static void Stroke(this MeshBuilder mesh, Vector3 from, Vector3 to, Color color)
    {
        var along = (to - from).Normalized() * pen;
        var aside = new Vector3(-along.Y, along.X, 0);
        var (blunt, tip) = (along * 0.42f, aside * 0.42f);
        mesh.Face(color,
            from - along + tip, from - blunt + aside, to + blunt + aside, to + along + tip,
            to + along - tip, to + blunt - aside, from - blunt - aside, from - along - tip);
    }
}
