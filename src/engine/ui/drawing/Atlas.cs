using SkiaSharp;

namespace Engine.Ui;

/// <summary>
/// Rasterises glyphs, sprites and box corners on first use, at the pixel size asked for, and keeps them on pages.
/// </summary>
public static class Atlas
{
    const int pageSize = 2048;
    const int largestShared = 640;
    const long leastBudget = 3L * pageSize * pageSize;

    // A clear pixel around each picture keeps its neighbours out of the filtered edge.
    const int margin = 1;

    static readonly List<AtlasPage> sharedPages = [], ownPages = [], allPages = [];
    static long pixels, budget = leastBudget;
    static bool justCleared;
    static event Action? cleared;

    /// <summary>Every page in use, in the order in which they were added.</summary>
    public static IReadOnlyList<AtlasPage> pages => allPages;

    /// <summary>The picture's region. After the first time this is one dictionary look-up and allocates nothing.</summary>
    public static AtlasRegion Get<T>(in T picture) where T : struct, IPicture, IEquatable<T>
    {
        if (!Regions<T>.known.TryGetValue(picture, out var region))
            Regions<T>.known[picture] = region = Rasterise(picture);
        return region;
    }

    /// <summary>Starts afresh once sizes that are no longer drawn have piled up. Call between frames only.</summary>
    internal static void Trim()
    {
        // What a single frame brought back is all in use; a budget below that would clear the atlas on every frame.
        if (justCleared)
            budget = Math.Max(leastBudget, pixels * 2);
        justCleared = false;
        if (pixels > budget)
            Clear();
    }

    internal static void Clear()
    {
        foreach (var page in allPages)
            page.Retire();
        sharedPages.Clear();
        ownPages.Clear();
        allPages.Clear();
        pixels = 0;
        justCleared = true;
        cleared?.Invoke();
    }

    static AtlasRegion Rasterise(IPicture picture)
    {
        var bounds = picture.Measure();
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return default;

        var bitmap = AtlasPage.NewBitmap(bounds.Width + 2 * margin, bounds.Height + 2 * margin);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(margin - bounds.Left, margin - bounds.Top);
            picture.Paint(canvas);
        }

        var page = Place(bitmap.Width, bitmap.Height, out var place);
        page.uploads.Enqueue(new AtlasPage.Upload(place.X, place.Y, bitmap));
        return new AtlasRegion(page, new Rect(place.X + margin, place.Y + margin, bounds.Width, bounds.Height), bounds);
    }

    static AtlasPage Place(int width, int height, out SKPointI place)
    {
        var isLarge = Math.Max(width, height) > pageSize || width * height > largestShared * largestShared;
        if (!isLarge)
        {
            foreach (var shared in sharedPages)
            {
                if (shared.TryPlace(width, height, out place))
                    return shared;
            }
        }

        var page = isLarge
            ? AddPage(ownPages, Math.Max(width, AtlasPage.whiteSize), height + AtlasPage.whiteSize)
            : AddPage(sharedPages, pageSize, Math.Max(pageSize, height + AtlasPage.whiteSize));
        page.TryPlace(width, height, out place);
        return page;
    }

    static AtlasPage AddPage(List<AtlasPage> kind, int width, int height)
    {
        var page = new AtlasPage(width, height);
        kind.Add(page);
        allPages.Add(page);
        pixels += (long)width * height;
        return page;
    }

    static class Regions<T> where T : struct, IEquatable<T>
    {
        public static readonly Dictionary<T, AtlasRegion> known = [];

        static Regions() => cleared += known.Clear;
    }
}
