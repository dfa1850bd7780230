using System.Runtime.InteropServices;

namespace Engine.Ui;

/// <summary>One frame of every canvas, back to front, as quads of four vertices in batches.</summary>
public sealed class DrawList
{
    // From this many pixels on, sparing a plain quad the texture saves more than the extra draw call costs.
    const float largePlainArea = 12_000;

    readonly List<UiVertex> vertexList = [];
    readonly List<DrawBatch> batchList = [];

    public ReadOnlySpan<UiVertex> vertices => CollectionsMarshal.AsSpan(vertexList);
    public ReadOnlySpan<DrawBatch> batches => CollectionsMarshal.AsSpan(batchList);

    internal void Clear()
    {
        vertexList.Clear();
        batchList.Clear();
    }

    /// <summary>Adds a quad; without a page it is plain colour.</summary>
    /// <param name="isSolid">The picture has no transparent pixel.</param>
    internal void Add(AtlasPage? page, bool isSolid, ReadOnlySpan<UiVertex> corners)
    {
        var common = corners[0].color & corners[1].color & corners[2].color & corners[3].color;
        var isOpaque = page == null ? common >> 24 == 255 : isSolid && common == uint.MaxValue;
        if (batchList is [.., var open]
            && ((open.page == page && open.isOpaque == isOpaque) || (page == null && TakesPlain(open, corners))))
            batchList[^1] = open with { quadCount = open.quadCount + 1 };
        else
            batchList.Add(new DrawBatch(page, isOpaque, vertexList.Count / 4, 1));
        vertexList.AddRange(corners);
    }

    static bool TakesPlain(DrawBatch open, ReadOnlySpan<UiVertex> corners)
    {
        var diagonal = Vector2.Abs(corners[2].position - corners[0].position);
        return !open.isOpaque && diagonal.X * diagonal.Y < largePlainArea;
    }
}
