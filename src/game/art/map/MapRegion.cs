/*
 * A region turns a height band into ground outlines and props. The constructor shapes the ridges,
 * Populate then adds water and props, and DrawGround paints the outlines, so it must follow
 * Populate for the water to show. Props go into a list shared with the rest of the map and are not
 * drawn here. Every random choice comes from one generator seeded with the top height, so adding,
 * removing or reordering a draw changes all that follows it in the region.
 */
using SkiaSharp;
using static Art.MapLandmarks;
using static Art.MapNature;

namespace Art;

/// <summary>A band of one landscape across the map, around the tracks that run through it. Its ground ends in a ridge.</summary>
sealed class MapRegion
{
    /// <summary>How far a ridge strays from its height.</summary>
    public const float ridgeSway = 46;

    const float edge = Display.canvasWidth / 2f + 20, ridgeStep = edge / 4;
    const float roadside = MapRoad.halfWidth + 12, buttonRoom = 104;

    readonly Landscape land;
    readonly float bottom, top;
    readonly Chance chance;
    readonly List<Vector2> road, buttons;
    readonly List<PlacedProp> props;
    /// <summary>
    /// The cores of props already standing, this region's and others', which a new prop's core may
    /// not overlap.
    /// </summary>
    readonly List<(float left, float right, float low, float high)> taken = [];
    readonly SKPath ground;
    readonly List<(SKPath outline, Color color)> patches = [];
    /// <summary>
    /// Stays null when no water was made, and then all ground counts as dry.
    /// </summary>
    Rect? water;

    /// <param name="props">All that stands on the map; the region adds its own, clear of the others.</param>
    public MapRegion(Landscape land, float bottom, float top, MapRoad road, IReadOnlyList<MapStop> stops, List<PlacedProp> props)
    {
        (this.land, this.bottom, this.top, this.props) = (land, bottom, top, props);
        // The upper margin covers the tallest prop: a mountain at scale 1.2 is 235 high and its
        // foot stays 46 below the top, so it rises 189 above the band, within the 196 allowed. The
        // button distance is added to that.
        var (lowest, highest) = (bottom - buttonRoom, top + mountain.height + buttonRoom);
        this.road = road.Within(lowest, highest);
        buttons = [.. stops.Select(stop => stop.place).Where(place => place.Y > lowest && place.Y < highest)];

        // The map is the same for every player and on every day.
        chance = new Chance((int)top);
        ground = MapBrush.Through(Ridge(top, ridgeSway));
        for (var height = top - 130; height > bottom; height -= 170)
        {
            // Each patch runs down to the region's foot and is partly covered by the next, which
            // leaves stripes. The count so far makes them alternate, tinted first.
            var tone = patches.Count % 2 == 0 ? Color.Lerp(land.ground, land.hills, land.hasSea ? 0.12f : 0.35f) : land.ground;
            patches.Add((MapBrush.Through(Ridge(height, ridgeSway)), tone));
        }
    }

    public void Populate()
    {
        // Props from elsewhere must be known before anything is placed. Those with feet more than
        // 392 below the band are too short to reach it.
        props.FindAll(prop => prop.foot.Y > bottom - 2 * mountain.height).ForEach(Occupy);
        var isRoomy = top - bottom > 400;
        if (land.hasSea)
        {
            // Water comes before scattering, because the dry land test reads it. Large, rare kinds
            // lead each list, while there is still room for them.
            Flood(widest: 640, deepest: 250, boats: 2);
            Scatter((lighthouse, 1), (house, 1), (palm, 5), (parasol, 3), (rock, 3), (starfish, 4), (tuft, 4));
        }
        else if (land.isSnowy)
        {
            Scatter((mountain, 4), (house, 1), (snowman, 1), (fir, 14), (rock, 2), (tuft, 10));
        }
        else if (land.firs < 0.5f)
        {
            Scatter((windmill, isRoomy ? 1 : 0), (field, 1), (house, 1), (haystack, 3), (tree, 14), (bush, 4), (tuft, 10));
        }
        else
        {
            if (isRoomy)
                Flood(widest: 400, deepest: 130, boats: 1);
            Scatter((house, 2), (sheep, 3), (fir, 7), (tree, 6), (bush, 3), (flowers, 7), (tuft, 10));
        }
    }

    /// <summary>Regions are drawn from the far end, each over the foot of the one behind it.</summary>
    public void DrawGround(MapBrush brush)
    {
        if (!brush.Reaches(bottom - 2 * ridgeSway, top + 2 * ridgeSway))
            return;
        // A faint copy 22 higher goes first; the solid ground then hides all of it but a pale
        // strip along the ridge.
        using (brush.At(new(0, 22)))
            brush.Fill(ground, land.ground.WithAlpha(0.4f));
        brush.Fill(ground, land.ground);
        foreach (var (outline, color) in patches)
            brush.Fill(outline, color);
    }

    List<Vector2> Ridge(float height, float sway)
    {
        // The foot lies 138 below the band, while a ridge strays by at most 46, so a neighbour's
        // ridge at the bottom height leaves no gap.
        var (phase, foot) = (chance.Range(0, MathF.Tau), bottom - 3 * ridgeSway);
        var crest = Enumerable.Range(-4, 9).Select(step => new Vector2(
            step * ridgeStep, height + sway * (0.7f * MathF.Sin(phase + step * 0.9f) + chance.Range(-0.3f, 0.3f))));
        return [new(-edge, foot), .. crest, new(edge, foot)];
    }

    /// <summary>Lets water in from whichever side the road leaves more room on.</summary>
    void Flood(float widest, float deepest, int boats)
    {
        // The depth keeps clear of both ridges: a band 400 high allows a radius of 154 at most.
        var radii = new Vector2(widest, MathF.Min(deepest, (top - bottom) / 2 - ridgeSway));
        for (; radii.X > 200; radii.X -= 20)
        {
            foreach (var side in (ReadOnlySpan<float>)[-edge, edge])
            {
                // The oval is centred on the picture's edge, so only its inner half shows. At each
                // width the left side is tried first; if nothing wider than 200 fits, there is no
                // water.
                var area = new Rect(new Vector2(side, (bottom + top) / 2) - radii, 2 * radii);
                if (road.Exists(point => IsWithin(area, point, margin: buttonRoom)))
                    continue;
                Fill(area, boats);
                return;
            }
        }
    }

    void Fill(Rect area, int boats)
    {
        const int corners = 18;
        water = area;
        // The list fixes the random rim once. Left lazy, it would be drawn anew for each of the
        // three layers, and their shores would not run parallel.
        var shore = Enumerable.Range(0, corners)
            .Select(corner => new Vector2(float.CosPi(2f * corner / corners), float.SinPi(2f * corner / corners))
                * chance.Range(0.93f, 1.03f))
            .ToList();
        foreach (var (inset, color) in (ReadOnlySpan<(float, Color)>)[(0, land.verge), (16, land.shallows), (46, land.water)])
            patches.Add((MapBrush.Through(shore.Select(way => area.center + way * (area.size / 2 - new Vector2(inset)))), color));
        Place(sailboat, boats, afloat: true);
        Place(ripple, 3 * boats + 1, afloat: true);
    }

    /// <summary>The counts are the most there will be: what finds no room is left out.</summary>
    void Scatter(params ReadOnlySpan<(MapProp kind, int count)> wanted)
    {
        foreach (var (kind, count) in wanted)
            Place(kind, count, afloat: false);
    }

    void Place(MapProp kind, int count, bool afloat)
    {
        // Trees may stand at the picture's edge, but a landmark is seen whole.
        var reach = Display.canvasWidth / 2f - (kind.variety >= 0.2f ? 0 : kind.width / 2 + 10);
        // The limit ends the search in a crowded region: one house gets 48 tries, fourteen trees
        // 152.
        for (var tries = 40 + 8 * count; tries > 0 && count > 0; tries--)
        {
            var foot = new Vector2(chance.Range(-reach, reach), chance.Range(bottom + ridgeSway, top - ridgeSway));
            // Rejected tries use up random numbers too, so a change to any placement test also
            // moves later props.
            var prop = new PlacedProp(kind, foot, 1 + chance.Range(-kind.variety, kind.variety), land, chance.Range(0, 12));
            if (!(afloat ? IsAfloat(prop) : IsOnDryLand(prop)) || !IsClear(prop))
                continue;
            props.Add(prop);
            Occupy(prop);
            count--;
        }
    }

    /// <summary>
    /// The foot must be 70 inside the shore: in a pond with radii 400 and 130, that leaves an oval
    /// of 330 by 60.
    /// </summary>
    bool IsAfloat(PlacedProp prop) => water is { } area && IsWithin(area, prop.foot, margin: -70);

    bool IsOnDryLand(PlacedProp prop) =>
        water is not { } area || !IsWithin(area, prop.foot, margin: prop.bounds.width * 0.3f);

    bool IsClear(PlacedProp prop)
    {
        // Other props are compared by core, so outer parts may overlap, but buttons and road keep
        // their distance from the full bounds.
        var (bounds, core) = (prop.bounds, Core(prop));
        var (left, right, low, high) = (core.x, core.max.X, core.y, core.max.Y);
        return !taken.Exists(other => other.left < right && other.right > left && other.low < high && other.high > low)
            && !IsNear(bounds, buttons, buttonRoom) && !IsNear(bounds, road, roadside);
    }

    void Occupy(PlacedProp prop)
    {
        var core = Core(prop);
        taken.Add((core.x, core.max.X, core.y, core.max.Y));
    }

    static bool IsNear(Rect area, List<Vector2> points, float distance)
    {
        // Clamping a point to the rectangle gives the nearest spot in it, so a point inside has
        // distance zero. The height check only spares that work.
        var (min, max) = (area.min, area.max);
        return points.Exists(point => point.Y > min.Y - distance && point.Y < max.Y + distance
            && Vector2.Distance(point, Vector2.Clamp(point, min, max)) < distance);
    }

    // Trees and mountains may stand partly before each other, as in a wood or a range.
    static Rect Core(PlacedProp prop)
    {
        // At scale 1 a mountain's core is 189 wide instead of 270, so two may stand that close
        // side by side.
        var size = prop.bounds.size * (prop.kind.variety >= 0.2f ? new Vector2(0.7f, 0.92f) : Vector2.One);
        return new Rect(prop.foot - new Vector2(size.X / 2, 6), size);
    }

    /// <summary>
    /// The margin lengthens both half axes, or shortens them when negative: 400 by 130 with 104
    /// becomes 504 by 234, and a point 500 to the side is still within.
    /// </summary>
    static bool IsWithin(Rect oval, Vector2 point, float margin) =>
        ((point - oval.center) / (oval.size / 2 + new Vector2(margin))).LengthSquared() < 1;
}
