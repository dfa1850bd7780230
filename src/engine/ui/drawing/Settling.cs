namespace Engine.Ui;

/// <summary>Follows a size only once it has come to rest, so that an animation does not rasterise on every frame.</summary>
struct Settling
{
    const int framesToRest = 3;
    const float mostStretch = 1.5f;

    Vector2 settled, last;
    int stillFrames;

    /// <summary>Call once for each frame drawn. <paramref name="first"/> is the size to assume until one has settled.</summary>
    public Vector2 Follow(Vector2 size, Vector2 first)
    {
        stillFrames = Vector2.Distance(size, last) <= last.Length() * 1e-5f ? Math.Min(stillFrames + 1, framesToRest) : 0;
        last = size;
        if (settled == default)
            settled = first;
        var outgrown = size.X > settled.X * mostStretch || size.Y > settled.Y * mostStretch;
        if (outgrown || (stillFrames == framesToRest && Vector2.Distance(size, settled) > settled.Length() * 1e-4f))
            settled = size;
        return settled;
    }
}
