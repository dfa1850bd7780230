using Modules;

namespace Shell;

/// <summary>Grows a list that is kept in a local file.</summary>
public static class PersistentStorageAppend
{
    public static void Append<T>(T data, string fileName, string? folder = null)
    {
        var records = PersistentStorage.Load<List<T>>(Path.Combine(folder ?? "", fileName)) ?? [];
        records.Add(data);
        PersistentStorage.Save(records, fileName, folder);
    }
}
