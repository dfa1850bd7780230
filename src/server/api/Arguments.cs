namespace Server.Api;

/// <summary>A field's arguments, or an input object among them. The schema has already checked their types.</summary>
sealed class Arguments(IDictionary<string, object?> values)
{
    static readonly Arguments none = new(new Dictionary<string, object?>());

    /// <summary>The input object of that name; an empty one when it was left out.</summary>
    public Arguments this[string name] => Value(name) is IDictionary<string, object?> inner ? new Arguments(inner) : none;

    public IEnumerable<Arguments> Objects(string name) =>
        ((IEnumerable<object>)Value(name)!).Select(inner => new Arguments((IDictionary<string, object?>)inner));

    public int Int(string name) => Get<int>(name);

    public string Text(string name) => Get<string>(name);

    /// <summary>The value of that name; ask for a nullable type where the schema lets it be absent.</summary>
    public T Get<T>(string name) => (T)Value(name)!;

    object? Value(string name) => values.TryGetValue(name, out var value) ? value : null;
}
