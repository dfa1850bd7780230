/*
 * Delivers one per-frame hook to the components whose class overrides it. Offer queues a component
 * and sets the hook's bit in its listedFor; Run merges the queue into members, then calls or drops
 * each. The bit keeps a component from being listed twice.
 */
using System.Reflection;

namespace Engine;

/// <summary>The enabled components that override one per-frame hook, in the order in which they get it.</summary>
sealed class HookList(Hook hook, string methodName)
{
    readonly Dictionary<Type, bool> overriddenBy = [];
    readonly List<Component> members = [];
    readonly List<Component> joining = [];

    public void Offer(Component component)
    {
        if ((component.listedFor & hook) != 0 || !IsOverriddenBy(component.GetType()))
            return;
        component.listedFor |= hook;
        // A hook called by Run may enable components, so they wait here and members stays
        // unchanged under the loop.
        joining.Add(component);
    }

    public void Run()
    {
        foreach (var component in joining)
            members.InsertInOrder(component);
        joining.Clear();

        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var component = members[i];
            if (component.isActiveAndEnabled && !component.isDestroyed)
            {
                // With the second of three disabled, the third moves to index 1 and the tail is
                // cut.
                members[kept++] = component;
                component.Call(hook);
            }
            else
            {
                // Without this, Offer would refuse the component once it is enabled again.
                component.listedFor &= ~hook;
            }
        }
        members.RemoveRange(kept, members.Count - kept);
    }

    bool IsOverriddenBy(Type type)
    {
        if (!overriddenBy.TryGetValue(type, out var overridden))
        {
            var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // Reflection runs once per type, as the answer is cached.
            overriddenBy[type] = overridden = method?.DeclaringType != typeof(Component);
        }
        return overridden;
    }
}
