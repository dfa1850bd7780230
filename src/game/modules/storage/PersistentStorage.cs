using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using System.Security.Cryptography;

namespace Modules;

/// <summary>Keeps objects on the device, one to a file: classes marked [Stored], lists of them, and maps of texts.</summary>
public static class PersistentStorage
{
    public const string extension = ".dat";
    public const string subfolder = "StoredData";

    public static string dataPath => Path.Combine(Application.dataDirectory, subfolder);

    /// <summary>Replaces the file in one step: a crash or a failed write leaves the old content or the new.</summary>
    public static void Save<T>(T? data, string fileName, string? folder = null) where T : class
    {
        if (data == null)
        {
            Log.Error("Trying to save null object to persistent storage file " + fileName);
            return;
        }

        var bytes = ObjectStreamWriter.Write(data);
        var path = PathOf(fileName, folder);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        SetAsideIfUnreadable<T>(path);
        Disk.current.Replace(path, bytes);
    }

    /// <summary>The stored object, or null when there is none or its file cannot be decoded.</summary>
    public static T? Load<T>(string fileName, string? folder = null) where T : class
    {
        var path = PathOf(fileName, folder);
        try
        {
            return ContentOf(path) is { Length: > 0 } bytes ? ObjectStreamReader.Read<T>(bytes) : null;
        }
        catch (Exception error) when (error is SerializationException or CryptographicException)
        {
            Log.Error($"A {error.GetType().Name} occurred while loading data from {path}: {error.Message}");
            return null;
        }
    }

    /// <summary>For a file that the game can do without: any failure is logged, and gives null.</summary>
    /// <param name="remedy">Ends the log's sentence.</param>
    public static T? TryLoad<T>(string fileName, string remedy = "") where T : class
    {
        try
        {
            return Load<T>(fileName);
        }
        catch (Exception error)
        {
            Log.Error($"A {error.GetType().Name} occurred while loading data from {fileName}{remedy}.\n"
                + $"Error message: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// On a thread of its own, writes and reads once a list that holds one of each stored class, its members filled. The
    /// framework's decoder otherwise compiles its code for each kind of value in the frame that first reads a file, which
    /// for a newcomer, who has none yet, falls at the end of the first race.
    /// </summary>
    public static Task Prepare() => Task.Run(() =>
    {
        var read = typeof(ObjectStreamReader).GetMethod(nameof(ObjectStreamReader.Read))!;
        foreach (var type in typeof(PersistentStorage).Assembly.GetTypes())
        {
            if (type.IsClass && !type.IsAbstract && !type.ContainsGenericParameters && StoredTypes.IsGameType(type)
                && !typeof(IStoredAsTexts).IsAssignableFrom(type))
            {
                var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(type))!;
                list.Add(Sample(type));
                read.MakeGenericMethod(list.GetType()).Invoke(null, [ObjectStreamWriter.Write(list)]);
            }
        }
    });

    // Each member holds a value of its kind, so that an optional number is written as one that is there.
    static object Sample(Type type)
    {
        var instance = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var (_, field) in StoredTypes.MembersOf(type))
        {
            var kind = Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType;
            object? value = kind == typeof(string) ? ""
                : kind == typeof(DateTime) ? DateTime.UnixEpoch
                : kind.IsPrimitive ? Convert.ChangeType(1, kind, CultureInfo.InvariantCulture)
                : StoredTypes.IsList(kind) ? Activator.CreateInstance(kind)
                : kind.IsArray ? Array.CreateInstance(kind.GetElementType()!, 1)
                : null;
            field.SetValue(instance, value);
        }
        return instance;
    }

    public static void DeleteFile(string fileName, string? folder = null)
    {
        var path = PathOf(fileName, folder);
        if (File.Exists(path))
            File.Delete(path);
    }

    public static void DeleteFolder(string folder, bool recursive = true)
    {
        var path = Path.Combine(dataPath, folder);
        if (!Directory.Exists(path))
            return;

        Log.Info("Removing directory: " + path);
        Directory.Delete(path, recursive);
    }

    public static void DeleteAllFiles() => DeleteFolder("");

    [Obsolete("Use DeleteAllFiles.")]
    public static void ClearAllFiles() => DeleteAllFiles();

    static string PathOf(string fileName, string? folder) => Path.Combine(dataPath, folder ?? "", fileName + extension);

    static byte[] ContentOf(string path) => File.Exists(path) ? File.ReadAllBytes(path) : [];

    // What cannot be read today may still be the only key to an account.
    static void SetAsideIfUnreadable<T>(string path) where T : class
    {
        var bytes = ContentOf(path);
        if (bytes.Length == 0)
            return;

        try
        {
            ObjectStreamReader.Read<T>(bytes);
        }
        catch (Exception error) when (error is SerializationException or CryptographicException or InvalidCastException)
        {
            // Named by its content, so that a later accident does not overwrite an earlier one.
            var copy = $"{path}.{Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 4)}.unreadable";
            Disk.current.Replace(copy, bytes);
            Log.Warning($"Kept a copy of the unreadable {path} as {Path.GetFileName(copy)}");
        }
    }
}
