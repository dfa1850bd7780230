/*
 * Appends each lifecycle hook to a list that the test owns, as "name.hook", so probes that share a
 * list show their order relative to each other.
 */
namespace Engine.Tests;

/// <summary>Writes down the hooks that it gets.</summary>
sealed class Probe(string name, List<string> calls, int rank = 0) : Component
{
    public Action<Probe>? created { get; init; }
    public Action<Probe>? updated { get; init; }

    /// <summary>
    /// Lower ranks get their hooks first, whatever the place in the tree.
    /// </summary>
    protected internal override int order => rank;

    protected override void OnCreate()
    {
        calls.Add($"{name}.create");
        // Called after the entry is written, so a callback that throws or destroys the entity
        // still leaves its trace.
        created?.Invoke(this);
    }

    protected override void OnEnable() => calls.Add($"{name}.enable");

    protected override void OnStart() => calls.Add($"{name}.start");

    protected override void OnUpdate()
    {
        calls.Add($"{name}.update");
        updated?.Invoke(this);
    }

    protected override void OnDisable() => calls.Add($"{name}.disable");

    protected override void OnDestroy() => calls.Add($"{name}.destroy");

    protected override void OnApplicationQuit() => calls.Add($"{name}.quit");
}
