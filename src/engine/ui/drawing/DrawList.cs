using System.Runtime.InteropServices;

namespace Engine.Ui;

/// <summary>One frame of every canvas, back to front, as quads of four vertices in batches.</summary>
public sealed class DrawList
{
    readonly List<UiVertex> vertexList = [];
    readonly List<DrawBatch> batchList = [];

    public ReadOnlySpan<UiVertex> vertices => CollectionsMarshal.AsSpan(vertexList);
    public ReadOnlySpan<DrawBatch> batches => CollectionsMarshal.AsSpan(batchList);

    internal void Clear()
    {
        vertexList.Clear();
        batchList.Clear();
    }

    /// <summary>Adds a quad; without a page it is plain colour and joins whichever batch is open.</summary>
    internal void Add(AtlasPage? page, Rect clip, ReadOnlySpan<UiVertex> corners)
    {
        page ??= batchList.Count > 0 ? batchList[^1].page : Atlas.firstPage;
        if (batchList is [.., var open] && open.page == page && open.clip == clip)
            batchList[^1] = open with { quadCount = open.quadCount + 1 };
        else
            batchList.Add(new DrawBatch(page, clip, vertexList.Count / 4, 1));
        vertexList.AddRange(corners);
    }
}
