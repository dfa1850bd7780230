using System.Reflection;

namespace Engine;

/// <summary>Marks a static method without parameters that returns a scene's root entities.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string name { get; } = name;
}

/// <summary>Loads scenes by name, and finds things in the loaded ones.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Func<IEnumerable<Entity>>> builders = [];

    /// <summary>Raised after a scene's creation and enable hooks and before its start hooks.</summary>
    public static event Action<Scene, SceneLoadMode>? sceneLoaded;

    public static IReadOnlyCollection<string> names => builders.Keys;
    public static IReadOnlyList<Scene> loaded => set.loaded;

    /// <summary>The scene last loaded alone; new entities without a parent go there.</summary>
    public static Scene active => set.loaded[0];

    /// <summary>Holds the entities that survive scene loads.</summary>
    public static Scene kept => set.kept;

    /// <summary>The root entities of the loaded scenes, then the kept ones.</summary>
    public static IEnumerable<Entity> roots => loaded.Append(kept).SelectMany(scene => scene.roots);

    static SceneSet set => FrameLoop.current.scenes;

    public static void Register(string name, Func<IEnumerable<Entity>> build) => builders[name] = build;

    /// <summary>Registers every method of the assembly that carries a <see cref="SceneAttribute"/>.</summary>
    public static void Register(Assembly assembly)
    {
        foreach (var (mark, build) in MarkedMethods.Find<SceneAttribute, Func<IEnumerable<Entity>>>(assembly))
            Register(mark.name, build);
    }

    /// <summary>Starts loading a scene; none when there is no scene of that name.</summary>
    public static SceneLoad? Load(string name, SceneLoadMode mode = SceneLoadMode.Single) =>
        builders.ContainsKey(name) ? set.Enqueue(new(name, mode)) : null;

    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in roots.Where(root => root.IsSearched(includeInactive)))
            root.GetAllInChildren(includeInactive, found);
        return found;
    }

    /// <summary>The first active entity with that tag.</summary>
    public static Entity? FindWithTag(string tag) => FindEntity(entity => entity.tag == tag);

    /// <summary>The first active entity of that name.</summary>
    public static Entity? FindNamed(string name) => FindEntity(entity => entity.name == name);

    internal static Entity[] Build(string name) => [.. builders[name]()];

    internal static void AnnounceLoaded(Scene scene, SceneLoadMode mode) => sceneLoaded?.Invoke(scene, mode);

    static Entity? FindEntity(Func<Entity, bool> matches) =>
        roots.Select(root => FindBelow(root, matches)).FirstOrDefault(found => found is not null);

    static Entity? FindBelow(Entity entity, Func<Entity, bool> matches)
    {
        if (!entity.IsSearched(includeInactive: false))
            return null;
        if (matches(entity))
            return entity;
        foreach (var child in entity.transform.children)
        {
            if (FindBelow(child.entity, matches) is { } found)
                return found;
        }
        return null;
    }
}
