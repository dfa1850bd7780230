/*
 * Extends the engine's types with shared helpers for numbers, geometry, scene searches, sound
 * sources and the canvas. Most work only on their arguments; the exception that keeps state is
 * DeltaMs, which remembers the last reading of each watch. The searches by tag list, name pattern
 * and child tag all walk ActiveHierarchy, which leaves out inactive branches, while the component
 * searches go through GetAllInChildren and take the choice as a parameter or include inactive
 * entities outright. Searches for a single thing return null when nothing matches.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Engine.Animation;
using Engine.Audio;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Text;
using Engine.Ui;

namespace Shell;

/// <summary>Small operations on the engine's types and on numbers that the whole game shares.</summary>
public static class Extensions
{
    const float kmphPerMps = 3.6f;
    const float milesPerKilometer = 0.6213712f;

    /// <summary>
    /// The keys are held weakly and compared by reference, so an entry neither keeps its watch
    /// alive nor is shared between two watches.
    /// </summary>
    static readonly ConditionalWeakTable<SteadyWatch, StrongBox<long>> previousTimes = [];

    /// <summary>Fits the text's size to its box once, and keeps that size.</summary>
    public static float SetBestSize(this Label label)
    {
        // The size is computed during the forced layout, so that has to run while autoSize is on.
        // Once it is off again, a later change of text keeps this size until the next call.
        label.autoSize = true;
        label.ForceLayout();
        label.autoSize = false;
        return label.fontSize;
    }

    /// <summary>A team's strength on a track: 0 at the track's minimum power, 1 at its full power.</summary>
    public static float PowerBalance(float teamPower, float minPower, float trackPower) => trackPower > minPower
        ? Maths.InverseLerp(minPower, trackPower, teamPower)
        : teamPower >= trackPower ? 1 : 0;

    /// <summary>The milliseconds since the last call for this watch, or since its start.</summary>
    public static long DeltaMs(this SteadyWatch stopWatch, bool logDelta = true, string customMsg = "")
    {
        // A watch not seen before gets a box holding 0, which makes its first delta count from the
        // start. Calls at 120 ms and 200 ms return 120 and 80.
        var previous = previousTimes.GetOrCreateValue(stopWatch);
        var delta = stopWatch.elapsedMilliseconds - previous.Value;
        previous.Value += delta;
        if (!stopWatch.isRunning)
            Log.Warning("Stopwatch is not running!");
        if (logDelta)
            Log.Info($"Time delta, {(string.IsNullOrEmpty(customMsg) ? "" : customMsg + ", ")}(ms) {delta}");
        return delta;
    }

    /// <summary>The elements in random order; every enumeration shuffles anew.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source) =>
        source.OrderBy(_ => Chance.play.Range(int.MinValue, int.MaxValue));

    /// <summary>JSON text; a member that would lead round in a loop is left out.</summary>
    public static string Serialize<T>(this T obj) => LoopSafeJson.Write(obj);

    // Numbers and units

    public static float Sgn(this float f) => f > 0 ? 1 : f < 0 ? -1 : 0;

    /// <summary>
    /// The result takes the sign of the number: 3 gives 1, -3 gives -1 and even numbers give 0.
    /// Compare it with 0 rather than with 1.
    /// </summary>
    public static int Odd(this int number) => number % 2;

    /// <summary>
    /// The % operator keeps the sign of its left side, so m is added and the remainder taken again.
    /// For a positive m the result lies from 0 to m - 1: with x = -1 and m = 5, -1 becomes 4. An m
    /// of 0 throws.
    /// </summary>
    public static int Mod(this int x, int m) => (x % m + m) % m;

    /// <summary>
    /// Wraps as the whole-number version does, but an m of 0 gives NaN instead of throwing.
    /// </summary>
    public static float Mod(this float x, float m) => (x % m + m) % m;

    public static float MpsToKmph(this float metersPerSecond) => metersPerSecond * kmphPerMps;

    public static float KmphToMps(this float kilometersPerHour) => kilometersPerHour / kmphPerMps;

    public static float KmphToMiph(this float kilometersPerHour) => kilometersPerHour * milesPerKilometer;

    /// <summary>
    /// Goes by way of km/h: 10 m/s is 36 km/h, or about 22.37 miles per hour.
    /// </summary>
    public static float MpsToMiph(this float metersPerSecond) => metersPerSecond.MpsToKmph().KmphToMiph();

    // Vectors, colours, lines and curves

    public static Vector3 XZ(this Vector3 v) => v with { Y = 0 };

    public static Vector3 YZ(this Vector3 v) => v with { X = 0 };

    public static Vector3 Y(Vector3 v) => new(0, v.Y, 0);

    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };

    /// <summary>
    /// With a direction of length 1, the dot product is the distance along the line from linePoint.
    /// The line has no ends, so the result may lie behind linePoint or beyond the tip of lineDir.
    /// From the origin along (2, 0, 0), the point (3, 4, 0) lands on (3, 0, 0), at a distance of 4.
    /// </summary>
    public static Vector3 NearestPointOnLine(Vector3 linePoint, Vector3 lineDir, Vector3 point)
    {
        var direction = lineDir.Normalized();
        return linePoint + direction * Vector3.Dot(point - linePoint, direction);
    }

    public static float PointToLineDistance(Vector3 linePoint, Vector3 lineDir, Vector3 point) =>
        Vector3.Distance(point, NearestPointOnLine(linePoint, lineDir, point));

    public static Color SetAlpha(this Color c, float a) => c.WithAlpha(a);

    public static Color SetRgb(this Color c, float r, float g, float b) => new(r, g, b, c.a);

    /// <summary>
    /// The increment makes room for one more position before SetPosition runs, yet passes on the
    /// old count, which is the index of the new last place.
    /// </summary>
    public static void AddPosition(this LineRenderer line, Vector3 point) => line.SetPosition(line.positionCount++, point);

    /// <summary>
    /// The line must have at least one position, or the index is -1.
    /// </summary>
    public static Vector3 GetLastPosition(this LineRenderer line) => line.GetPosition(line.positionCount - 1);

    /// <summary>
    /// Takes the layer as a bit index, not as a mask: a mask of 5 holds layers 0 and 2, but not 1.
    /// </summary>
    public static bool Contains(this RenderLayers mask, int layer) => ((int)mask & (1 << layer)) != 0;

    /// <summary>
    /// Pairs each corner with the next and adds up the distances. A path with fewer than two
    /// corners has length 0.
    /// </summary>
    public static float GetPathLength(this NavigationPath path) => path.corners.Zip(path.corners.Skip(1), Vector3.Distance).Sum();

    public static float CalculatePathLength(this NavigationAgent agent, Vector3 target)
    {
        var path = new NavigationPath();
        agent.CalculatePath(target, path);
        return path.GetPathLength();
    }

    public static float GetDuration(this Curve curve) => curve.keys is [.., var last] ? last.time : 0;

    /// <summary>
    /// A curve without keys gives -1 here, whereas GetDuration gives 0 for it.
    /// </summary>
    public static float GetFinalValue(this Curve curve) => curve.keys is [.., var last] ? last.value : -1;

    // Searching the scene

    public static bool CompareTag(this Component component, Tags tag) => component.entity.tag == Enum.GetName(tag);

    public static Entity? FindEntityWithTag(Tags tag) => Scenes.FindWithTag(tag.ToString());

    public static List<Entity> FindEntitiesWithTag(Tags tag) =>
        [.. Scenes.roots.SelectMany(ActiveHierarchy).Where(entity => entity.tag == Enum.GetName(tag))];

    /// <summary>
    /// The search begins with the transform's own entity, then goes depth first through active
    /// children. The pattern may match any part of a name and ignores case, so anchor it when the
    /// whole name counts.
    /// </summary>
    public static Transform? FindInChildrenByNameRegex(this Transform t, string pattern)
    {
        var found = ActiveHierarchy(t.entity)
            .FirstOrDefault(entity => Regex.IsMatch(entity.name, pattern, RegexOptions.IgnoreCase));
        if (found is null)
            Log.Warning($"Pattern {pattern} does not match any of {t.entity.name}'s children.");
        return found?.transform;
    }

    /// <summary>
    /// The entity itself is tested first, so it is returned when it carries the tag.
    /// </summary>
    public static Entity? FindInChildrenByTag(this Entity obj, Tags tag)
    {
        var found = ActiveHierarchy(obj).FirstOrDefault(entity => entity.tag == Enum.GetName(tag));
        if (found is null)
            Log.Warning($"None of {obj.name}'s children carries the tag {tag}.");
        return found;
    }

    public static T? FindComponentInScene<T>(bool includeInactive = false) where T : class =>
        FindComponentsInScene<T>(includeInactive).FirstOrDefault();

    /// <summary>
    /// Looks only in the active scene. FindObjectsOfTypeAll covers every loaded scene and takes in
    /// inactive entities as well.
    /// </summary>
    public static List<T> FindComponentsInScene<T>(bool includeInactive = false) where T : class =>
        [.. Scenes.active.roots.Where(root => includeInactive || root.activeSelf)
            .SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    public static T? FindObjectOfTypeAll<T>() where T : class => FindObjectsOfTypeAll<T>().FirstOrDefault();

    public static List<T> FindObjectsOfTypeAll<T>() where T : class =>
        [.. Scenes.loaded.SelectMany(scene => scene.roots).SelectMany(root => root.GetAllInChildren<T>(includeInactive: true))];

    /// <summary>
    /// Starts with the transform's own entity and returns the nearest match. Without
    /// includeInactive, an inactive entity is passed over, but the climb goes on to its parent.
    /// </summary>
    public static T? GetComponentInParent<T>(this Transform t, bool includeInactive) where T : class =>
        (includeInactive || t.entity.activeInHierarchy ? t.entity.Get<T>() : null)
            ?? t.parent?.GetComponentInParent<T>(includeInactive);

    /// <summary>
    /// Climbs to the root before testing anything, so the match nearest the root wins, and the
    /// transform's own entity comes last.
    /// </summary>
    public static T? GetComponentInTopParent<T>(this Transform t) where T : class =>
        t.parent?.GetComponentInTopParent<T>() ?? t.entity.Get<T>();

    /// <summary>A routine that switches the entity after some seconds of game time.</summary>
    public static IEnumerator<Wait> SetActive(this Entity entity, bool active, float delay)
    {
        yield return Wait.Seconds(delay);
        entity.SetActive(active);
    }

    // Sound sources

    /// <summary>
    /// A source that is not playing always starts. One that is changes to another clip only with <paramref name="forceClip"/>,
    /// and starts its own over only with <paramref name="forceRestart"/>.
    /// </summary>
    public static void Play(this AudioSource source, AudioClip? clip, bool forceRestart, bool forceClip, bool playIfNull)
    {
        if (clip is null && !playIfNull)
            return;
        var wasPlaying = source.isPlaying;
        // A silent source takes any clip that is given; a playing one changes only when forceClip
        // is set and the clip is different.
        var switches = clip != null && (!wasPlaying || (forceClip && source.clip != clip));
        if (switches)
            source.clip = clip;
        // While A plays, asking for B with forceRestart alone leaves A running, since B is not the
        // source's clip. Adding forceClip switches to B and starts it. With a null clip let
        // through by playIfNull, both flags together restart the clip already held.
        if (!wasPlaying || switches || (forceRestart && (forceClip || source.clip == clip)))
            source.Play();
    }

    public static void Pause(this AudioSource source, AudioClip? clip, bool pauseIfNull)
    {
        // A clip other than the one held leaves the source alone, so a caller can't pause a sound
        // that has since replaced its own.
        if (source.clip == clip || (clip is null && pauseIfNull))
            source.Pause();
    }

    public static void Stop(this AudioSource source, AudioClip? clip, bool removeClip, bool stopIfNull)
    {
        // Decided before anything changes, and used twice: only a source that holds the given clip
        // can lose it. A stop that comes from stopIfNull alone leaves the clip in place.
        var holdsClip = source.clip == clip;
        if (holdsClip || (clip is null && stopIfNull))
            source.Stop();
        if (holdsClip && removeClip)
            source.clip = null;
    }

    // The canvas

    public static bool IsPointerOverUI() => Pointer.HitAt(Input.pointerPosition)?.transform is UiTransform;

    /// <summary>Where an entity of the 3D world appears, measured from the centre of a canvas.</summary>
    public static Vector2 WorldObjectToCanvasAnchored(this Entity target, UiTransform canvas, Camera camera) =>
        (camera.WorldToViewportPoint(target.transform.position).AsVector2() - new Vector2(0.5f)) * canvas.size;

    /// <summary>
    /// Yields an entity before its descendants, depth first. An inactive or destroyed entity ends
    /// its branch, so active children below it are not found either.
    /// </summary>
    static IEnumerable<Entity> ActiveHierarchy(Entity entity) => entity is { activeSelf: true, isDestroyed: false }
        ? entity.transform.children.ToArray().SelectMany(child => ActiveHierarchy(child.entity)).Prepend(entity)
        : [];
}
