namespace Engine.Navigation;

/// <summary>Walkable ground, seen from above. A shortest way turns only at the corners of its border.</summary>
public sealed class NavigationMesh
{
    const float tolerance = 1e-5f;

    readonly (Vector3 a, Vector3 b, Vector3 c)[] triangles;
    readonly (Vector3 a, Vector3 b)[] border;
    readonly Vector3[] borderCorners;

    /// <param name="vertices">Triangles that are neighbours share theirs.</param>
    /// <param name="indices">Three for each triangle.</param>
    public NavigationMesh(Vector3[] vertices, int[] indices)
    {
        var faces = indices.Chunk(3).ToArray();
        triangles = [.. faces.Select(face => (vertices[face[0]], vertices[face[1]], vertices[face[2]]))];
        border = [.. faces
            .SelectMany(face => face.Select((from, i) => (from, to: face[(i + 1) % 3])))
            .CountBy(edge => (low: Math.Min(edge.from, edge.to), high: Math.Max(edge.from, edge.to)))
            .Where(uses => uses.Value == 1)
            .Select(uses => (vertices[uses.Key.low], vertices[uses.Key.high]))];
        borderCorners = [.. border.SelectMany(edge => new[] { edge.a, edge.b }).Distinct()];
    }

    /// <returns>Whether there is a way. Without one the path is left empty.</returns>
    public bool FindPath(Vector3 start, Vector3 target, NavigationPath path)
    {
        path.corners.Clear();
        if (!Contains(start) || !Contains(target))
            return false;

        var cameFrom = new Dictionary<Vector3, Vector3>();
        var open = new PriorityQueue<(Vector3 point, Vector3 from), float>([((start, start), 0)]);
        while (open.TryDequeue(out var step, out var distance) && !cameFrom.ContainsKey(target))
        {
            if (!cameFrom.TryAdd(step.point, step.from))
                continue;
            foreach (var next in borderCorners.Append(target))
            {
                if (!cameFrom.ContainsKey(next) && IsClear(step.point, next))
                    open.Enqueue((next, step.point), distance + Vector3.Distance(step.point, next));
            }
        }

        if (!cameFrom.ContainsKey(target))
            return false;
        for (var corner = target; corner != start; corner = cameFrom[corner])
            path.corners.Add(corner);
        path.corners.Add(start);
        path.corners.Reverse();
        return true;
    }

    bool Contains(Vector3 point) => triangles.Any(triangle =>
    {
        var (a, b, c) = triangle;
        var (ab, bc, ca) = (Side(a, b, point), Side(b, c, point), Side(c, a, point));
        return ab * bc >= 0 && bc * ca >= 0 && ca * ab >= 0;
    });

    // A line through a corner might leave the ground there. Refusing it loses nothing: the way by that corner is as long.
    bool IsClear(Vector3 from, Vector3 to) =>
        Contains((from + to) / 2)
        && !border.Any(edge => Straddle(from, to, edge.a, edge.b) && Straddle(edge.a, edge.b, from, to))
        && !borderCorners.Any(corner => Side(from, to, corner) == 0 && Vector3.Dot(from - corner, to - corner) < 0);

    static bool Straddle(Vector3 from, Vector3 to, Vector3 a, Vector3 b) => Side(from, to, a) * Side(from, to, b) < 0;

    static int Side(Vector3 from, Vector3 to, Vector3 point)
    {
        var turn = Vector3.Cross(to - from, point - from).Y;
        return MathF.Abs(turn) < tolerance ? 0 : MathF.Sign(turn);
    }
}
