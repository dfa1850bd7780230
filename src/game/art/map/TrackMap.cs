using SkiaSharp;

namespace Art;

/// <summary>A track's place on the map, measured from the middle of its lower end, and the country around it.</summary>
public readonly record struct MapStop(Vector2 place, Landscape land);

/// <summary>The picture behind the roadmap: a road through each track's landscape, up to a finish by the tarn.</summary>
public sealed class TrackMap
{
    /// <summary>How far the picture goes on beyond the map's ends, for a pull past them.</summary>
    public const float overhang = 300;

    const float archDistance = 136, finishDistance = 176, shoreDistance = 270, tarnDepth = 96;

    static readonly Color ridden = Color.Hex(0x219653), ahead = Color.Hex(0xE85D4F);
    static TrackMap? latest;

    readonly MapStop[] stops;
    readonly MapRoad road;
    readonly List<MapRegion> regions = [];
    readonly List<PlacedProp> props = [], skyline = [];
    readonly float farShore;

    TrackMap(MapStop[] stops)
    {
        this.stops = stops;
        var last = stops.LastOrDefault(new MapStop(Vector2.Zero, Landscapes.meadow));
        var finish = last.place + new Vector2(0, finishDistance);
        road = new MapRoad([new(60, -overhang - 100), new(150, 40), .. stops.Select(stop => stop.place), finish]);
        props.Add(new PlacedProp(MapLandmarks.arch, last.place + new Vector2(0, archDistance), 1, last.land, 0));

        var bottom = -overhang - MapRegion.ridgeSway;
        for (var index = 0; index < stops.Length; index++)
        {
            var (stop, isLast) = (stops[index], index == stops.Length - 1);
            if (!isLast && stops[index + 1].land == stop.land)
                continue;
            var top = isLast ? stop.place.Y + shoreDistance : (stop.place.Y + stops[index + 1].place.Y) / 2;
            regions.Add(new MapRegion(stop.land, bottom, top, road, stops, props));
            bottom = top;
        }
        regions.ForEach(region => region.Populate());
        regions.Reverse();
        props.Sort((one, other) => other.foot.Y.CompareTo(one.foot.Y));

        farShore = last.place.Y + shoreDistance + tarnDepth;
        LayOutSkyline();
    }

    /// <summary>The same stops give the same map, whose rasterised strips then serve again.</summary>
    public static TrackMap Of(MapStop[] stops) => latest = latest?.stops.SequenceEqual(stops) == true ? latest : new(stops);

    /// <summary>Paints it with a green road. The origin is the middle of the picture's lower end.</summary>
    public void PaintRidden(SKCanvas canvas) => PaintWith(canvas, ridden);

    /// <summary>Likewise with a red road.</summary>
    public void PaintAhead(SKCanvas canvas) => PaintWith(canvas, ahead);

    void PaintWith(SKCanvas canvas, Color roadColor)
    {
        canvas.Translate(0, overhang);
        using var brush = new MapBrush(canvas);
        brush.Flood(Color.Hex(0x9BDCF7));
        brush.Block(-Display.canvasWidth, farShore - 2 * tarnDepth, 2 * Display.canvasWidth, 2 * tarnDepth + 12, Paint.water);
        skyline.ForEach(prop => prop.Draw(brush));
        regions.ForEach(region => region.DrawGround(brush));
        road.Draw(brush, roadColor);
        props.ForEach(prop => prop.Draw(brush));
    }

    void LayOutSkyline()
    {
        Add(MapNature.cloud, (-330, 250, 1), (120, 330, 1.2f), (420, 520, 0.9f), (-200, 600, 1.1f));
        Add(MapNature.mountain,
            (-330, 10, 1.1f), (90, 10, 0.95f), (480, 10, 1.15f), (-520, 8, 0.8f), (-120, 8, 0.7f), (290, 8, 0.65f));
        Add(MapLandmarks.ripple, (-440, -26, 1), (-170, -22, 0.8f), (280, -26, 1));
        Add(MapLandmarks.sailboat, (-300, -36, 0.7f), (450, -30, 0.6f));
        Add(MapLandmarks.balloon, (330, 10, 0.6f));

        void Add(MapProp kind, params ReadOnlySpan<(float x, float y, float scale)> places)
        {
            foreach (var (x, y, scale) in places)
                skyline.Add(new PlacedProp(kind, new Vector2(x, farShore + y), scale, Landscapes.meadow, skyline.Count));
        }
    }
}
