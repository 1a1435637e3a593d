/*
 * Turns YAML tables into rows of the content set, one table per file stem. Read first parses the
 * files into rows, then makes three passes over them: names are registered, references are
 * replaced by ids, and media are checked. The passes share the Row objects and change their Values
 * in place. Errors go to content.Problems and reading carries on with the next item, so one run
 * can report many.
 */
using System.Text.Json.Nodes;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Lumivor.Server.Packs.Sources;

/// <summary>Reads the rows of content/tables.</summary>
sealed class TableReader(ContentSet content)
{
    /// <summary>
    /// In these tables the named column gives the row's name, and it wins over a "key" entry.
    /// </summary>
    static readonly Dictionary<string, string> NamingColumns = new()
    {
        ["variables"] = "name",
        ["specialevent"] = "name",
        ["tutorials"] = "kind",
    };

    /// <summary>
    /// Matched by column name alone, in whatever table the column occurs. The value is a
    /// comma-separated list of names or ids of rows in the table on the right.
    /// </summary>
    static readonly Dictionary<string, string> ReferencedTables = new()
    {
        ["chat_type_id"] = "chat_types",
        ["mirror_chattype_id"] = "chat_types",
        ["groupchat_title"] = "chat_types",
        ["category_id"] = "gamecategories",
        ["gamecategory_id"] = "gamecategories",
        ["gallery_id"] = "galleries",
        ["theme_id"] = "themes",
    };

    public void Read(IEnumerable<SourceFile> files)
    {
        // The list must be built here: RowsOf is lazy, so without ToList each pass would parse the
        // files again, repeat their problems and work on fresh rows that lose the earlier changes.
        var rows = files.SelectMany(RowsOf).ToList();
        rows.ForEach(Register);
        // Runs only after every row is registered, because a row may refer to one further down or
        // in a later file.
        rows.ForEach(ResolveNames);
        rows.ForEach(UseMedia);
        content.Rows.AddRange(rows);
    }

    IEnumerable<Row> RowsOf(SourceFile file)
    {
        foreach (var item in Items(file))
        {
            var place = new Place(file.Name, item.Start.Line);
            // An item that is no mapping or has no id is reported and left out, while the items
            // after it are still read.
            if (item is not YamlMappingNode columns || !columns.Children.TryGetValue("id", out var id))
            {
                content.Problems.Add(place, "a row needs an id");
                continue;
            }
            yield return new Row(
                file.Stem,
                place,
                columns.ToDictionary(
                    column => $"{column.Key}",
                    column => ValueOf(column.Value, $"{file.Stem}.{id}.{column.Key}", place)
                )
            );
        }
    }

    IEnumerable<YamlNode> Items(SourceFile file)
    {
        try
        {
            var yaml = new YamlStream();
            yaml.Load(new StringReader(file.Text));
            // A file without any YAML document falls through to the empty result and is no error.
            // A root that is not a list, or a second document, is reported.
            if (yaml.Documents is [{ RootNode: YamlSequenceNode list }])
                return list;
            if (yaml.Documents.Count > 0)
                content.Problems.Add(new Place(file.Name, 1), "a table is a list of rows");
        }
        // The parser reports some unclosed brackets as an invalid operation, without a place.
        catch (Exception error) when (error is YamlException or InvalidOperationException)
        {
            content.Problems.Add(
                new Place(file.Name, (error as YamlException)?.Start.Line ?? 1),
                $"broken YAML: {error.Message}"
            );
        }
        return [];
    }

    string ValueOf(YamlNode node, string textKey, Place place)
    {
        // A scalar directly in a column stays the text it was, so 1.50 is not shortened and true
        // is not converted. Only values nested in maps or lists are typed, by ToJson.
        if (node is YamlScalarNode scalar)
            return scalar.Value ?? "";
        var json = ToJson(node, textKey, place);
        // A map of languages comes back as a JsonValue with its text key, for example
        // tutorials.7.title, which is stored bare. ToJsonString would put quotes around it.
        return json is JsonValue key ? key.ToString() : json.ToJsonString();
    }

    JsonNode ToJson(YamlNode node, string textKey, Place place)
    {
        switch (node)
        {
            // One language among the keys is enough to treat the whole map as a text. This case
            // must stand before the general map, which would otherwise write the translations into
            // the JSON. The text itself goes to the catalogue and its key takes its place.
            case YamlMappingNode map when map.Any(entry => Pack.Languages.Contains($"{entry.Key}")):
                content.Texts.Add(
                    textKey,
                    map.ToDictionary(entry => $"{entry.Key}", entry => TextCatalogue.Expand($"{entry.Value}")),
                    place
                );
                return JsonValue.Create(textKey);
            case YamlMappingNode map:
                var members = new JsonObject();
                foreach (var (name, value) in map)
                    members[$"{name}"] = ToJson(value, $"{textKey}.{name}", place);
                return members;
            case YamlSequenceNode list:
                return new JsonArray([.. list.Select((item, i) => ToJson(item, $"{textKey}.{i}", place))]);
            // Only plain scalars become booleans or numbers. A quoted "5" or "true" falls to the
            // default case and stays a string, which lets an author force text.
            case YamlScalarNode { Style: ScalarStyle.Plain, Value: var text } when bool.TryParse(text, out var flag):
                return JsonValue.Create(flag);
            case YamlScalarNode { Style: ScalarStyle.Plain, Value: var text }
                when Numbers.TryDecimal(text, out var number):
                return JsonValue.Create(number);
            default:
                return JsonValue.Create($"{node}");
        }
    }

    void Register(Row row)
    {
        // The "key" entry serves as a name for other sources and is taken out, so it does not end
        // up as a column.
        row.Values.Remove("key", out var name);
        if (NamingColumns.TryGetValue(row.Table, out var column))
            name = row[column];
        // The story addresses a gallery item by a handle that its rows for several languages share.
        var handle = row["id"];
        // TryAdd fills in a missing gallery_id with the row's own id. If row 8 already has
        // gallery_id 7, TryAdd fails and the handle becomes 7, so references to row 8 resolve to
        // 7.
        if (row.Table == "galleries" && !row.Values.TryAdd("gallery_id", handle))
            handle = row["gallery_id"];
        // The id is registered as a name too, which is why Names.Resolve accepts either.
        content.Names.Add(row.Table, row["id"], handle, row.Place);
        if (name is not null)
            content.Names.Add(row.Table, name, handle, row.Place);
    }

    void ResolveNames(Row row)
    {
        // Absent and empty columns are skipped. A known name becomes its handle and "0" stays; an
        // unknown name is reported and becomes "0".
        foreach (var (column, table) in ReferencedTables.Where(reference => row[reference.Key] != ""))
            row.Values[column] = Names.ResolveList(row[column], name => content.Names.Resolve(table, name, row.Place));
        // The value of this one variable is a chat, so it is resolved like a reference although
        // its column is not in ReferencedTables.
        if ((row.Table, row["name"]) is ("variables", "loveradarIntro") && row["value"] != "")
            row.Values["value"] = content.Names.Resolve("chat_types", row["value"], row.Place);
    }

    void UseMedia(Row row)
    {
        // Media are booked for day 1. MediaUses replaces a noted day only by a smaller one, so a
        // chapter that uses the same file later does not move it back.
        foreach (var (column, name) in row.Values.Where(value => value.Value != ""))
        {
            if ((row.Table, column) is ("chat_types", "avatar"))
                content.Media.AddChatAvatar(name, day: 1, row.Place);
            else if ((row.Table, column) is ("chat_types", "logo"))
                content.Media.Add(MediumKind.Png, name, day: 1, row.Place);
            else if ((row.Table, row["name"], column) is ("variables", "homescreenStartVideo", "value"))
                content.Media.Add(MediumKind.Video, name, day: 1, row.Place);
            else if ((row.Table, row["name"], column) is ("variables", "episodeInfoImage", "value"))
                content.Media.Add(MediumKind.Picture, name, day: 1, row.Place);
            else if ((row.Table, column) is ("galleries", "filename" or "filename_preview"))
                content.Media.Add(
                    name.EndsWith(".mp4") ? MediumKind.Video : MediumKind.Picture,
                    name,
                    day: 1,
                    row.Place
                );
        }
    }
}
