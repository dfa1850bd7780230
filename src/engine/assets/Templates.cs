using System.Reflection;

namespace Engine;

/// <summary>Marks a static method without parameters that builds the entity tree of a resource path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string path { get; } = path;
}

/// <summary>The functions that build entity trees, by resource path.</summary>
public static class Templates
{
    static readonly Dictionary<string, Func<Entity>> builders = [];

    public static IReadOnlyCollection<string> paths => builders.Keys;

    public static void Register(string path, Func<Entity> build) => builders[path] = build;

    /// <summary>Registers every method of the assembly that carries a <see cref="TemplateAttribute"/>.</summary>
    public static void Register(Assembly assembly)
    {
        foreach (var (mark, build) in MarkedMethods.Find<TemplateAttribute, Func<Entity>>(assembly))
            Register(mark.path, build);
    }

    public static bool Exists(string path) => builders.ContainsKey(path);

    /// <summary>A new tree, still inert.</summary>
    public static Entity Build(string path) =>
        builders.TryGetValue(path, out var build) ? build() : throw new KeyNotFoundException($"There is no template '{path}'.");

    /// <summary>Spawns a tree and returns its first component of that class.</summary>
    public static T Spawn<T>(string path, Transform? parent = null) where T : class
    {
        var tree = Build(path);
        var component = tree.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"The template '{path}' has no {typeof(T).Name}.");
        tree.Spawn(parent);
        return component;
    }
}
