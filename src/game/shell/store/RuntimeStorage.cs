using System.Diagnostics.CodeAnalysis;

namespace Shell;

/// <summary>Named values that live as long as the process, and so carry data from one scene to the next.</summary>
public static class RuntimeStorage
{
    static readonly Dictionary<string, object?> _storage = [];

    public static void SetValue(string key, object? value) => _storage[key] = value;

    public static bool HasKey(string key) => _storage.ContainsKey(key);

    public static bool Remove(string key) => _storage.Remove(key);

    public static int GetInt(string key, int defaultValue) => GetValue(key, defaultValue);

    public static float GetFloat(string key, float defaultValue) => GetValue(key, defaultValue);

    public static string? GetString(string key, string? defaultValue) => GetValue(key, defaultValue);

    /// <summary>Reads a flag that was stored as text.</summary>
    public static string? GetBool(string key, string? defaultValue) => GetString(key, defaultValue);

    public static object? GetValue(string key, object? defaultValue) => _storage.GetValueOrDefault(key, defaultValue);

    /// <exception cref="InvalidCastException">The stored value is no <typeparamref name="T"/>.</exception>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? GetValue<T>(string key, T? defaultValue) =>
        _storage.TryGetValue(key, out var value) ? value is null ? default! : (T)value : defaultValue;
}
