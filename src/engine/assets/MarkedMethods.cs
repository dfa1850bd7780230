using System.Reflection;

namespace Engine;

/// <summary>Finds the static methods that an attribute registers, so that a new screen or scene touches no list.</summary>
static class MarkedMethods
{
    const BindingFlags anyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IEnumerable<(TMark mark, TFunction function)> Find<TMark, TFunction>(Assembly assembly)
        where TMark : Attribute
        where TFunction : Delegate =>
        from type in assembly.GetTypes()
        where type.DeclaringType is null
        from method in type.GetMethods(anyStatic)
        where method.IsDefined(typeof(TMark), inherit: false)
        from mark in method.GetCustomAttributes<TMark>()
        select (mark, method.CreateDelegate<TFunction>());
}
