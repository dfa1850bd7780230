namespace Engine.Animation;

/// <summary>
/// A piece of animation: values over time, and events. Each value goes to a <see cref="Channel"/>, or straight to a
/// setter, which only this clip touches and which is never cross-faded.
/// </summary>
public sealed class Clip(string name, float length = 0, bool loop = false)
{
    readonly Dictionary<Channel, Func<float, float>> channelTracks = [];
    readonly List<(Action<float> apply, Func<float, float> valueAt)> directTracks = [];
    readonly List<(float phase, Action action)> timedEvents = [];

    public string name { get; } = name;

    /// <summary>Seconds, at speed 1.</summary>
    public float length { get; } = length;

    public bool loops { get; } = loop && length > 0;

    internal IEnumerable<Channel> channels => channelTracks.Keys;

    /// <summary>The events in order of their phase.</summary>
    internal IReadOnlyList<(float phase, Action action)> events => timedEvents;

    internal Func<float, Vector3>? rootPath { get; private set; }

    /// <summary>Drives a value by a function of the clip's phase, which runs from 0 to 1.</summary>
    public Clip Drive(Channel target, Func<float, float> valueAt)
    {
        channelTracks.Add(target, valueAt);
        return this;
    }

    public Clip Drive(Action<float> target, Func<float, float> valueAt)
    {
        directTracks.Add((target, valueAt));
        return this;
    }

    /// <summary>Eases a value between two moments, given in seconds; without them over the whole clip.</summary>
    public Clip Tween(Channel target, float from, float to, Ease ease = Ease.Linear, float start = 0, float? end = null) =>
        Drive(target, Eased(from, to, ease, start, end ?? length));

    public Clip Tween(Action<float> target, float from, float to, Ease ease = Ease.Linear, float start = 0, float? end = null) =>
        Drive(target, Eased(from, to, ease, start, end ?? length));

    /// <summary>Drives a value along a curve whose times are seconds.</summary>
    public Clip Keys(Channel target, Curve curve) => Drive(target, phase => curve.Evaluate(phase * length));

    public Clip Keys(Action<float> target, Curve curve) => Drive(target, phase => curve.Evaluate(phase * length));

    public Clip Keys(Channel target, params CurveKey[] keys) => Keys(target, new Curve(keys));

    public Clip Keys(Action<float> target, params CurveKey[] keys) => Keys(target, new Curve(keys));

    public Clip Hold(Channel target, float value) => Drive(target, _ => value);

    public Clip Hold(Action<float> target, float value) => Drive(target, _ => value);

    /// <summary>Runs an action each time that playback passes a moment.</summary>
    public Clip Event(float seconds, Action action) => EventAt(length > 0 ? Maths.Clamp01(seconds / length) : 1, action);

    public Clip AtEnd(Action action) => EventAt(1, action);

    /// <summary>Gives the clip root motion: where the root stands at each phase. See <see cref="Animator.rootMoved"/>.</summary>
    public Clip MoveRoot(Func<float, Vector3> positionAt)
    {
        rootPath = positionAt;
        return this;
    }

    internal float ValueOf(Channel channel, float phase) =>
        channelTracks.TryGetValue(channel, out var valueAt) ? valueAt(phase) : channel.rest;

    internal void ShowDirectTracks(float phase)
    {
        foreach (var (apply, valueAt) in directTracks)
            apply(valueAt(phase));
    }

    Clip EventAt(float phase, Action action)
    {
        timedEvents.Insert(timedEvents.Count(other => other.phase <= phase), (phase, action));
        return this;
    }

    Func<float, float> Eased(float from, float to, Ease ease, float start, float end) => phase =>
    {
        var time = phase * length;
        return time >= end ? to : from + (to - from) * ease.Apply(Maths.InverseLerp(start, end, time));
    };
}
