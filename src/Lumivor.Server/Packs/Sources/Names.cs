namespace Lumivor.Server.Packs.Sources;

/// <summary>The ids behind the names by which sources refer to rows.</summary>
sealed class Names(Problems problems)
{
    readonly Dictionary<(string Table, string Name), string> ids = [];

    public void Add(string table, string name, string id, Place place)
    {
        if (!ids.TryAdd((table, name), id))
            problems.Add(place, $"'{name}' names two rows of {table}");
    }

    /// <summary>The id for a name or an id; "0" stands for no row.</summary>
    public string Resolve(string table, string name, Place place)
    {
        if (name == "0")
            return name;
        if (ids.TryGetValue((table, name), out var id))
            return id;
        problems.Add(place, $"there is no '{name}' in {table}");
        return "0";
    }

    public static string ResolveList(string list, Func<string, string> resolve) =>
        string.Join(
            ',',
            list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(resolve)
        );
}
