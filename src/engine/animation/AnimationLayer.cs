namespace Engine.Animation;

/// <summary>One state machine of an animator: it plays one state at a time and fades from the pose that it left.</summary>
sealed class AnimationLayer(Parameters parameters)
{
    readonly List<AnimationState> states = [];
    readonly List<Transition> transitions = [];
    readonly List<Channel> channels = [];
    float fadeDuration;
    float fadeElapsed;
    float shownBlend;
    bool poseIsStale;

    // Counts state changes, by which a step notices that one of its own events has started something else.
    int run;

    public AnimationState? current { get; private set; }

    /// <summary>How far the state has played, from 0 to 1; a loop starts again at 0.</summary>
    public float phase { get; private set; }

    /// <summary>The state has played to its end, or a loop has come round at least once.</summary>
    public bool hasEnded { get; private set; }

    public bool isFading => fadeElapsed < fadeDuration;

    public void Add(AnimationState state)
    {
        states.Add(state);
        channels.AddRange([.. state.channels.Except(channels)]);
        if (current is null)
            Enter(state);
    }

    public void Add(Transition transition) => transitions.Add(transition);

    public AnimationState? Find(AnimationId id)
    {
        foreach (var state in states)
        {
            if (state.id == id)
                return state;
        }
        return null;
    }

    public void Rewind()
    {
        if (states.Count > 0)
            Enter(states[0]);
    }

    public void Enter(AnimationState state, float atPhase = 0, float fade = 0)
    {
        foreach (var channel in channels)
            channel.BeginFade();
        current = state;
        hasEnded = atPhase >= 1;
        phase = state.clip.loops ? Maths.Repeat(atPhase, 1) : Maths.Clamp01(atPhase);
        (fadeDuration, fadeElapsed) = (fade, 0);
        poseIsStale = true;
        run++;
    }

    public void TakeTransition()
    {
        foreach (var transition in transitions)
        {
            if (transition.TryTake(current!, hasEnded, parameters))
            {
                Enter(transition.to, fade: transition.fade);
                return;
            }
        }
    }

    /// <summary>Plays on: shows the new pose, then runs the events passed. Returns how far the root has moved.</summary>
    public Vector3 Advance(float seconds)
    {
        if (current is not { clip: var clip } state)
            return Vector3.Zero;
        if (isFading)
        {
            fadeElapsed += seconds;
            poseIsStale = true;
        }
        if (hasEnded && !clip.loops)
        {
            ShowPose();
            return Vector3.Zero;
        }

        var length = state.LengthAt(state.BlendIn(parameters));
        var from = phase;
        // A hitch longer than a loop plays it once, not many times over.
        var to = length <= 0 ? 1 : MathF.Min(from + seconds / length, clip.loops ? from + 1 : 1);
        var wraps = clip.loops && to >= 1;
        phase = wraps ? to - 1 : to;
        hasEnded |= to >= 1;
        poseIsStale |= to != from;
        ShowPose();

        var moved = Vector3.Zero;
        if (clip.rootPath is { } path)
            moved = path(phase) - path(from) + (wraps ? path(1) - path(0) : Vector3.Zero);
        if (RunEvents(clip, from, to >= 1 ? float.MaxValue : to) && wraps)
            RunEvents(clip, 0, phase);
        return moved;
    }

    /// <summary>Writes the pose if it has changed. A state at rest writes nothing, and so dirties no layout.</summary>
    public void ShowPose()
    {
        if (current is null)
            return;
        var blend = current.BlendIn(parameters);
        if (!poseIsStale && blend == shownBlend)
            return;
        (poseIsStale, shownBlend) = (false, blend);
        var weight = isFading ? Ease.InOutQuad.Apply(fadeElapsed / fadeDuration) : 1;
        foreach (var channel in channels)
            channel.Show(current.ValueOf(channel, phase, blend), weight);
        current.clip.ShowDirectTracks(phase);
    }

    /// <summary>False when an event has left the state.</summary>
    bool RunEvents(Clip clip, float from, float before)
    {
        var startedIn = run;
        for (var i = 0; i < clip.events.Count && run == startedIn; i++)
        {
            if (clip.events[i].phase >= from && clip.events[i].phase < before)
                clip.events[i].action();
        }
        return run == startedIn;
    }
}
