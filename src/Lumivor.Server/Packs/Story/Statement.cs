using System.Text.RegularExpressions;
using Lumivor.Server.Packs.Sources;

namespace Lumivor.Server.Packs.Story;

/// <summary>What one line says about a node: its type, keys and texts, all still as the author wrote them.</summary>
sealed partial record Statement(string Type, Dictionary<string, string> Keys)
{
    /// <summary>Stands in <see cref="Keys"/> for the value without a key.</summary>
    public const string BareValue = "";

    /// <summary>Stands in <see cref="Texts"/> for the text after the colon.</summary>
    public const string MainText = "text";

    static readonly Dictionary<string, string> ShortNames = new()
    {
        ["wait"] = "delay_busy",
        ["typing"] = "delay_writing",
        ["from"] = "chat_type_id",
        ["quote"] = "comment_node_id",
        ["relationship"] = "beziehungsstatus",
    };

    /// <summary>"German | English" by name and gender; the common text has no gender.</summary>
    public Dictionary<(string Name, string Gender), string> Texts { get; } = [];

    /// <summary>Reads "@type ...", "speaker ...: text" or "~ changes".</summary>
    public static Statement Parse(string line, Place place, Problems problems)
    {
        if (line is ['~', .. var changes])
            return new("variable", new() { ["variables"] = changes });

        var match = Syntax().Match(line);
        if (!match.Success)
        {
            problems.Add(place, "expected 'name: German | English' or '@type key=value'");
            return new("delay", []);
        }
        var statement = match.Groups["head"].Value switch
        {
            ['@', .. var type] => new Statement(type, []),
            "me" => new Statement("textuser", []),
            var speaker => new Statement("text", new() { ["chat_type_id"] = speaker }),
        };
        foreach (var (key, value) in match.Groups["key"].Captures.Zip(match.Groups["value"].Captures))
        {
            var name = key.Value.TrimEnd('=');
            if (!statement.Keys.TryAdd(ShortNames.GetValueOrDefault(name, name), value.Value))
                problems.Add(place, $"'{key}{value}' repeats a key, or a ':' is missing before the text");
        }
        if (match.Groups["text"].Success)
            statement.Texts[(MainText, "")] = match.Groups["text"].Value;
        return statement;
    }

    /// <summary>Reads what follows "*".</summary>
    public static Statement ParseOffer(string line, int position, Place place, Problems problems)
    {
        var full =
            line.StartsWith('@') ? line
            : LeadingKey().IsMatch(line) ? $"@decision {line}"
            : $"@decision: {line}";
        var offer = Parse(full, place, problems);
        if (offer.Type == "decision")
            offer.Keys.TryAdd("decision_order", $"{position}");
        return offer;
    }

    /// <summary>Reads what follows "/": "female: ...", "title: ..." or "title.female: ...".</summary>
    public void AddText(string line, Place place, Problems problems)
    {
        if (line.Split(':', 2, StringSplitOptions.TrimEntries) is not [var name, var text])
        {
            problems.Add(place, "expected '/ name: German | English'");
            return;
        }
        var slot =
            name.Split('.', 2) is [var key, var gender] ? (key, gender)
            : TextCatalogue.Genders.Contains(name) ? (MainText, name)
            : (name, "");
        if (!Texts.TryAdd(slot, text))
            problems.Add(place, $"'{name}' is given twice");
    }

    // A colon inside a value, as in a time, has no blank after it.
    [GeneratedRegex(
        """^(?<head>@?[\w-]+)(?:\s+(?<key>(?>\w+=|))(?:"(?<value>[^"]*)"|(?<value>(?:[^\s":]|:(?=\S))+)))*\s*(?::(?:\s+|$)(?<text>.*))?$"""
    )]
    private static partial Regex Syntax();

    [GeneratedRegex(@"^\w+=")]
    private static partial Regex LeadingKey();
}
