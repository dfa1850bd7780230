namespace Meta;

/// <summary>A point of a loop, and how far along the loop it lies.</summary>
public sealed class Waypoint(Vector3 position)
{
    public Vector3 position = position;
    public float beginAtDistance;
}

/// <summary>A closed loop of straight stretches, in riding order.</summary>
public sealed class WaypointList
{
    List<Waypoint> values = [];
    float _totalLength;

    public int count => values.Count;
    public float totalLength => _totalLength;

    /// <summary>Replacing a point leaves the distances as they were, until <see cref="RecalculateDistances"/>.</summary>
    public Waypoint this[int index]
    {
        get => values[index];
        set => values[index] = value;
    }

    public void Set(IEnumerable<Vector3> positions)
    {
        values = [.. positions.Select(position => new Waypoint(position))];
        RecalculateDistances();
    }

    public float RecalculateDistances()
    {
        _totalLength = 0;
        for (var i = 0; i < count; i++)
        {
            values[i].beginAtDistance = _totalLength;
            _totalLength += Vector3.Distance(values[i].position, GetNext(i).position);
        }
        return _totalLength;
    }

    /// <summary>The distance may run into the second lap, but no further.</summary>
    public void GetPositionAnRotationAlongTrack(float distance, out Vector3 position, out Quaternion rotation)
    {
        if (distance > totalLength)
            distance -= totalLength;
        var index = GetPointIndexForDistanceValue(distance);
        var (from, to) = (values[index], GetNext(index));
        var end = index < count - 1 ? to.beginAtDistance : totalLength;
        position = Vector3.Lerp(from.position, to.position, Maths.InverseLerp(from.beginAtDistance, end, distance));
        rotation = Rotation.Looking(to.position - from.position);
    }

    /// <summary>The point at which the stretch that holds the distance begins.</summary>
    public int GetPointIndexForDistanceValue(float distance)
    {
        var (low, high) = (0, count);
        while (high - low >= 2)
        {
            var middle = (low + high) / 2;
            (low, high) = distance >= values[middle].beginAtDistance ? (middle, high) : (low, middle);
        }
        return low;
    }

    /// <summary>A point that is not of this loop is followed by the first.</summary>
    public Waypoint GetNext(Waypoint point) => GetNext(values.IndexOf(point));

    public Waypoint GetNext(int index) => values[index < count - 1 ? index + 1 : 0];
}
