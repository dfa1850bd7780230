namespace Engine.Animation;

/// <summary>Which hand an IK goal is for.</summary>
public enum Hand { Left, Right }

/// <summary>Where a hand should be in the world, and how much that counts against its animated place.</summary>
public readonly record struct HandGoal(Vector3 position, float weight);

/// <summary>
/// Animation state machines in layers, steered by named triggers, booleans and floats. A template adds each layer's states,
/// the first of which plays by default, and then its transitions, of which the first that applies is taken.
/// </summary>
public sealed class Animator : AnimationPlayer
{
    readonly Parameters parameters = new();
    readonly List<AnimationLayer> layers = [];
    readonly HandGoal[] handGoals = new HandGoal[2];

    public Animator() => Layer();

    /// <summary>Raised in each frame in which a clip has moved its root, with the way that it went.</summary>
    public event Action<Vector3>? rootMoved;

    /// <summary>Raised every frame once the pose stands: the time to call <see cref="SetHandGoal"/>.</summary>
    public event Action? ikRequested;

    public Limb? leftArm { get; set; }
    public Limb? rightArm { get; set; }

    /// <summary>Begins the next layer.</summary>
    public Animator Layer()
    {
        layers.Add(new AnimationLayer(parameters));
        return this;
    }

    /// <summary>Adds a state that is named after its clip.</summary>
    public Animator State(Clip clip) => Add(new AnimationState(clip));

    /// <summary>Adds a state whose length and channels turn into those of a second clip as a float goes from 0 to 1.</summary>
    public Animator State(Clip clip, Clip blendTo, AnimationId by) => Add(new AnimationState(clip, blendTo, by));

    /// <summary>A transition on a trigger, from the given states or from any. A trigger stays set until it is used.</summary>
    public Animator OnTrigger(AnimationId trigger, string to, string[]? from = null, float fade = 0, bool afterEnd = false) =>
        Add(Between(from, to, fade, afterEnd) with { trigger = trigger });

    /// <summary>A transition while a boolean has a value, from the given states or from any other.</summary>
    public Animator OnBool(AnimationId id, bool value, string to, string[]? from = null, float fade = 0, bool afterEnd = false) =>
        Add(Between(from, to, fade, afterEnd) with { boolean = (id, value) });

    /// <summary>A transition once a state has played to its end.</summary>
    public Animator OnEnd(string from, string to, float fade = 0) => Add(Between([from], to, fade, afterEnd: true));

    public void SetTrigger(AnimationId name) => parameters.triggers.Add(name);

    public void ResetTrigger(AnimationId name) => parameters.triggers.Remove(name);

    public void SetBool(AnimationId name, bool value)
    {
        if (value)
            parameters.booleans.Add(name);
        else
            parameters.booleans.Remove(name);
    }

    public void SetFloat(AnimationId name, float value) => parameters.floats[name] = value;

    public float GetFloat(AnimationId name) => parameters.floats.GetValueOrDefault(name);

    /// <summary>Cuts to a state, on the first layer that has it. Events before that time, or at time 1, are skipped.</summary>
    public void Play(AnimationId state, float normalizedTime = 0)
    {
        foreach (var layer in layers)
        {
            if (layer.Find(state) is not { } found)
                continue;
            layer.Enter(found, normalizedTime);
            if (isActiveAndEnabled)
                layer.ShowPose();
            return;
        }
        Log.Warning($"The animator of '{entity}' was asked to play a state that it lacks.");
    }

    /// <summary>The state that is playing; during a cross-fade, the one that is coming in.</summary>
    public AnimationId CurrentState(int layer = 0) => layers[layer].current?.id ?? default;

    public bool IsIn(AnimationId state, int layer = 0) => CurrentState(layer) == state;

    public bool IsInTransition(int layer = 0) => layers[layer].isFading;

    /// <summary>The seconds of the clip of that name; 0 when there is none.</summary>
    public float ClipLength(AnimationId name) =>
        layers.Select(layer => layer.Find(name)).FirstOrDefault(state => state is not null)?.clip.length ?? 0;

    /// <summary>The goal holds for the current frame.</summary>
    public void SetHandGoal(Hand hand, Vector3 position, float weight = 1) => handGoals[(int)hand] = new(position, weight);

    /// <summary>This frame's goal; its weight is 0 when none was set.</summary>
    public HandGoal GetHandGoal(Hand hand) => handGoals[(int)hand];

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var layer in layers)
            layer.ShowPose();
    }

    protected override void OnDisable()
    {
        parameters.triggers.Clear();
        foreach (var layer in layers)
            layer.Rewind();
    }

    protected override void Advance(float seconds)
    {
        foreach (var layer in layers)
            layer.TakeTransition();
        parameters.DropUsedTriggers();

        leftArm?.Relax();
        rightArm?.Relax();
        var moved = Vector3.Zero;
        for (var i = 0; i < layers.Count && isActiveAndEnabled; i++)
            moved += layers[i].Advance(seconds);
        if (moved != Vector3.Zero)
            rootMoved?.Invoke(moved);

        Array.Clear(handGoals);
        ikRequested?.Invoke();
        Reach(leftArm, GetHandGoal(Hand.Left));
        Reach(rightArm, GetHandGoal(Hand.Right));
    }

    static void Reach(Limb? arm, HandGoal goal)
    {
        if (goal.weight > 0)
            arm?.Reach(goal.position, goal.weight);
    }

    Animator Add(AnimationState state)
    {
        layers[^1].Add(state);
        return this;
    }

    Animator Add(Transition transition)
    {
        layers[^1].Add(transition);
        return this;
    }

    Transition Between(string[]? from, string to, float fade, bool afterEnd) =>
        new([.. (from ?? []).Select(Named)], Named(to), fade, afterEnd);

    AnimationState Named(string name) =>
        layers[^1].Find(name) ?? throw new ArgumentException($"The layer has no state '{name}' yet.", nameof(name));
}
