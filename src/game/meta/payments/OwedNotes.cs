using Modules;

namespace Meta;

/// <summary>
/// One file of notes of changes that the server may not have booked yet, each kept for its account until it is settled. The
/// notes stay in the order that they were made.
/// </summary>
sealed class OwedNotes<T>(string fileName, Func<T, string> owner) where T : class
{
    public List<T> Load() => PersistentStorage.TryLoad<List<T>>(fileName) ?? [];

    /// <summary>The account's notes, oldest first.</summary>
    public List<T> Of(string? id_user) => Load().FindAll(note => owner(note) == id_user);

    public void Save(List<T> all)
    {
        if (all.Count == 0)
            PersistentStorage.DeleteFile(fileName);
        else
            PersistentStorage.Save(all, fileName);
    }

    public void Add(T note)
    {
        var all = Load();
        all.Add(note);
        Save(all);
    }

    public void Remove(Predicate<T> match)
    {
        var all = Load();
        if (all.RemoveAll(match) > 0)
            Save(all);
    }
}
