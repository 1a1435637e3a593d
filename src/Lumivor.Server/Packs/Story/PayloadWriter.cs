/*
 * Builds the JSON payload of one node from its statement and the key list of its type. Write
 * settles which keys apply, adds defaults and asks ValueOf for each value, which files texts,
 * parses variable changes or lets Resolve check the value and look up names. Errors go to
 * content.Problems and the work continues with a substitute value. Node ids and names must be
 * complete beforehand, and an instance serves for one Write, which uses up values and unusedTexts.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Lumivor.Server.Packs.Sources;

namespace Lumivor.Server.Packs.Story;

/// <summary>Makes one node's payload: fills in defaults, resolves names, and files its texts and media.</summary>
sealed partial class PayloadWriter(StoryNode node, Chapter chapter, ContentSet content)
{
    // A node's message has the node's id as its number; this keeps its title clear of all ids.
    const int TitleOffset = 100_000;
    /// <summary>
    /// Digits are fixed: 21:40:00 passes, 21:40 does not.
    /// </summary>
    static readonly string[] ClockFormats = ["HH:mm:ss", "dd.MM.yyyy HH:mm:ss"];

    /// <summary>
    /// A copy, because Write removes the bare value and adds defaults, which must not change the
    /// statement.
    /// </summary>
    readonly Dictionary<string, string> values = new(node.Statement.Keys);
    /// <summary>
    /// Variants by gender share one entry: "title" and "title.female" leave just "title".
    /// </summary>
    readonly HashSet<string> unusedTexts = [.. node.Statement.Texts.Keys.Select(text => text.Name)];

    string Type => node.Statement.Type;

    public JsonObject Write()
    {
        var payload = new JsonObject
        {
            ["children"] = new JsonArray([.. node.Children().Select(child => JsonValue.Create(child.Id))]),
        };
        if (!NodeTypes.All.TryGetValue(Type, out var ownKeys))
        {
            Report($"there is no node type '{Type}'");
            return payload;
        }

        if (
            values.Remove(Statement.BareValue, out var bare)
            && (ownKeys[0].Kind == KeyKind.Message || !values.TryAdd(ownKeys[0].Name, bare))
        )
            Report($"'{bare}' needs a key, or a ':' is missing before the text");
        // What the player sends appears at once.
        var keys = ownKeys
            .Where(key => key != NodeTypes.Wait || values.GetValueOrDefault("side") != "right")
            .UnionBy(NodeTypes.Common.Where(key => values.ContainsKey(key.Name)), key => key.Name)
            .ToList();
        // A common key is in the list only if given, and the type's own key of the same name wins.
        // So a delay_busy written with side=right is still accepted.
        foreach (var name in values.Keys.Except(keys.Select(key => key.Name)))
            Report($"'{Type}' has no key '{name}'");
        // All defaults must be in before the first ValueOf, since a file's kind may stand in a
        // later key, as "type" does after "filename".
        foreach (var key in keys)
            if (key.Default is not null)
                values.TryAdd(key.Name, key.Default);

        // Poll texts give null and so leave no key in the payload.
        foreach (var key in keys)
            if (ValueOf(key) is { } value)
                payload[key.Name] = value;
        // Must come last, as names are struck off while the values are made.
        foreach (var name in unusedTexts)
            Report($"'{Type}' takes no {(name == Statement.MainText ? "text" : $"text '{name}'")}");
        return payload;
    }

    JsonNode? ValueOf(PayloadKey key)
    {
        // These kinds take their value from texts, so they are handled before the check for a
        // missing key. A Medium of kind "link" holds a text key instead of a file name.
        switch (key.Kind)
        {
            case KeyKind.Message:
                return NumberedText(Statement.MainText, node.Id);
            case KeyKind.Title:
                return NumberedText("title", node.Id + TitleOffset);
            case KeyKind.PollText:
                AddPollText(key);
                return null;
            case KeyKind.TextKey:
            case KeyKind.Medium when values[key.KindKey] == "link":
                return TextKey(key);
        }
        if (!values.TryGetValue(key.Name, out var value))
            return Report($"'{Type}' needs the key '{key.Name}'");
        if (key.Kind == KeyKind.Changes)
            return Changes(value);
        // Defaults such as "0" are no names and would fail the lookup.
        return value == key.Default ? value : Resolve(key, value);
    }

    /// <summary>
    /// Numbers, seconds and times have an arm only for bad input; good ones fall through to
    /// UseMedium, which returns them unchanged, as it does plain words.
    /// </summary>
    string Resolve(PayloadKey key, string value) =>
        key.Kind switch
        {
            KeyKind.Number when !short.TryParse(value, out _) => Report(
                $"'{key.Name}' must be a whole number up to {short.MaxValue}, not '{value}'"
            ),
            KeyKind.Seconds when !Numbers.TryDecimal(value, out _) => Report(
                $"'{key.Name}' must be seconds, such as 1.5, not '{value}'"
            ),
            KeyKind.Clock
                when !DateTime.TryParseExact(
                    value,
                    ClockFormats,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.None,
                    out _
                ) => Report($"'{key.Name}' must be a time, such as 21:40:00, not '{value}'"),
            KeyKind.Chat => Id("chat_types", value),
            KeyKind.Chats => string.Join(
                ';',
                value.Split(';').Select(group => Names.ResolveList(group, name => Id("chat_types", name)))
            ),
            KeyKind.Variable => Id("variables", value),
            KeyKind.Chapter => Id("chapters", value),
            KeyKind.Node => NodeId(value),
            KeyKind.Nodes => Names.ResolveList(value, NodeId),
            KeyKind.Gallery => Id("galleries", value),
            KeyKind.Category => Id("gamecategories", value),
            KeyKind.Tutorial => KnownName("tutorials", value),
            KeyKind.Event => KnownName("specialevent", value),
            _ => UseMedium(key, value),
        };

    string Id(string table, string name) => content.Names.Resolve(table, name, node.Place);

    /// <summary>
    /// In a chapter named intro, "door" becomes "intro.door", the form under which StoryCompiler
    /// registers labels. A label with a dot or a plain number is taken as it is.
    /// </summary>
    string NodeId(string label) =>
        Id("nodes", label.Contains('.') || int.TryParse(label, out _) ? label : $"{chapter.Name}.{label}");

    /// <summary>
    /// The lookup only checks the name: the payload holds the name itself, or nothing when the id
    /// is "0".
    /// </summary>
    string KnownName(string table, string name) => Id(table, name) == "0" ? "" : name;

    string UseMedium(PayloadKey key, string name)
    {
        // The order of the arms counts: a Medium whose kind matches none of the named ones is
        // filed as a picture.
        var kind = (key.Kind, values.GetValueOrDefault(key.KindKey)) switch
        {
            (KeyKind.Medium, "sticker") or (KeyKind.Flash, "video") => null,
            (KeyKind.Medium, "gif") => MediumKind.Animation,
            (KeyKind.Medium, "audio") or (KeyKind.Sound, _) => MediumKind.Sound,
            (KeyKind.Medium, "video") or (KeyKind.Video, _) => MediumKind.Video,
            (KeyKind.Medium or KeyKind.Picture, _) => MediumKind.Picture,
            (KeyKind.Flash, _) => MediumKind.Flash,
            (KeyKind.SpokenName, _) => MediumKind.SpokenName,
            _ => null,
        };
        if (kind is not null)
            content.Media.Add(kind, name, chapter.Day, node.Place);
        else if (key.Kind == KeyKind.Avatar)
            content.Media.AddAvatar(name, chapter.Day, node.Place);
        else if (key.Kind == KeyKind.ChatAvatar)
            content.Media.AddChatAvatar(name, chapter.Day, node.Place);
        return name;
    }

    /// <summary>
    /// "door = open, courage += 1" gives a "set" with "open" and an "add" with "1". A malformed
    /// change is reported and skipped; the others stay.
    /// </summary>
    JsonArray Changes(string list)
    {
        JsonArray changes = [];
        foreach (var change in list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var match = Change().Match(change);
            if (!match.Success)
            {
                Report($"'{change}' is no change; expected e.g. 'door = open' or 'courage += 1'");
                continue;
            }
            changes.Add(
                new JsonObject
                {
                    ["variable_id"] = int.TryParse(Id("variables", match.Groups["name"].Value), out var id) ? id : 0,
                    ["change_type"] = match.Groups["sign"].Value switch
                    {
                        "+" => "add",
                        "-" => "sub",
                        _ => "set",
                    },
                    ["change_val"] = match.Groups["value"].Value.Trim('"'),
                }
            );
        }
        return changes;
    }

    /// <summary>Notes the error and gives a value to go on with.</summary>
    string Report(string message)
    {
        content.Problems.Add(node.Place, message);
        return "";
    }

    /// <summary>
    /// After += or -= only a whole number fits; after a plain = the rest of the text is the value.
    /// </summary>
    [GeneratedRegex(@"^(?<name>\w+)\s*(?:(?<sign>[+-])=\s*(?<value>-?\d+)|=\s*(?<value>.*))$")]
    private static partial Regex Change();
}
