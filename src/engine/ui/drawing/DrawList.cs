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
    internal void Add(AtlasPage? page, ReadOnlySpan<UiVertex> corners)
    {
        var isOpaque = page == null && (corners[0].color & corners[1].color & corners[2].color & corners[3].color) >> 24 == 255;
        if (batchList is [.., var open] && (page != null ? open.page == page : TakesPlain(open, isOpaque, corners)))
            batchList[^1] = open with { quadCount = open.quadCount + 1 };
        else
            batchList.Add(new DrawBatch(page, isOpaque, vertexList.Count / 4, 1));
        vertexList.AddRange(corners);
    }

    static bool TakesPlain(DrawBatch open, bool isOpaque, ReadOnlySpan<UiVertex> corners)
    {
        if (open.page == null && open.isOpaque == isOpaque)
            return true;
        var diagonal = Vector2.Abs(corners[2].position - corners[0].position);
        return !open.isOpaque && diagonal.X * diagonal.Y < largePlainArea;
    }
}
