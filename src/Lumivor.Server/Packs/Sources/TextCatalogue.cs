/*
 * Holds the texts by key, with their variants by language and gender. Table values arrive through
 * Add and text files through Read, which gathers whole entries and then calls Add too. Add checks
 * the variants, completes them and keeps the first text of a key, and In lists the result for one
 * language.
 */
using System.Text.RegularExpressions;

namespace Lumivor.Server.Packs.Sources;

/// <summary>Every text of the language packs. A text's variants are "de", "en", "de.female" and so on.</summary>
sealed partial class TextCatalogue(Problems problems)
{
    public static readonly string[] Genders = ["male", "female", "male_gay", "female_gay"];

    readonly Dictionary<string, (Place Place, Dictionary<string, string> Variants)> texts = [];

    /// <summary>Keys that were given twice with different texts. The first is kept.</summary>
    public List<string> Conflicts { get; } = [];

    public bool Has(string key) => texts.ContainsKey(key);

    /// <summary>
    /// The gender is "" for the plain variant of a language.
    /// </summary>
    public IEnumerable<(string Key, string Gender, string Text)> In(string language) =>
        from text in texts
        from variant in text.Value.Variants
        let name = Split(variant.Key)
        where name.Language == language
        select (text.Key, name.Gender, variant.Value);

    /// <summary>
    /// Changes the dictionary it is given: "de.female" also yields "de.female_gay", unless the
    /// author wrote that variant.
    /// </summary>
    public void Add(string key, Dictionary<string, string> variants, Place place)
    {
        foreach (var language in Pack.Languages.Where(language => !variants.ContainsKey(language)))
            problems.Add(place, $"the text '{key}' is missing in '{language}'");
        foreach (var variant in variants.Keys)
        {
            var (language, gender) = Split(variant);
            if (!Pack.Languages.Contains(language) || (gender != "" && !Genders.Contains(gender)))
                problems.Add(place, $"'{variant}' is no language or gender variant, such as 'de' or 'en.female'");
        }
        // The game matches genders exactly, but "female" is meant for every woman.
        foreach (var (variant, text) in variants.Where(entry => Split(entry.Key).Gender is "male" or "female").ToList())
            variants.TryAdd(variant + "_gay", text);
        // Compared after the variants are completed, and regardless of their order. A key repeated
        // with equal texts passes silently; a differing one is listed in Conflicts, not in
        // problems.
        if (!texts.TryAdd(key, (place, variants)) && !texts[key].Variants.ToHashSet().SetEquals(variants))
            Conflicts.Add($"{place}: '{key}' has another text at {texts[key].Place}");
    }

    public void Read(SourceFile file)
    {
        // Entries are gathered first because Add reports missing languages, which can be judged
        // only when all lines below a key are read.
        List<(string Key, Place Place, Dictionary<string, string> Variants)> entries = [];
        foreach (var (place, line) in file.Lines())
        {
            // Other lines split at the first colon, so a text may contain more of them. One space
            // after that colon is dropped and further ones belong to the text.
            if (line.Trim() is ['[', .. var key, ']'])
                entries.Add((Unescape(key), place, []));
            else if (entries.Count == 0 || line.Split(':', 2) is not [var variant, var text])
                problems.Add(place, "expected '[key]' or, below it, 'de: text'");
            else if (!entries[^1].Variants.TryAdd(variant.Trim(), Expand(text.StartsWith(' ') ? text[1..] : text)))
                problems.Add(place, $"'{variant}' is given twice");
        }
        foreach (var (key, place, variants) in entries)
            Add(key, variants, place);
    }

    /// <summary>Turns the short forms for line breaks and smileys into what the game shows.</summary>
    public static string Expand(string text) => Smiley().Replace(Unescape(text), "<sprite name=\"$1\" >");

    static string Unescape(string text) => text.Replace("\\n", "\n");

    /// <summary>
    /// "de.female" gives ("de", "female") and "de" gives ("de", ""). Only the first dot splits.
    /// </summary>
    static (string Language, string Gender) Split(string variant) =>
        variant.Split('.', 2) is [var language, var gender] ? (language, gender) : (variant, "");

    /// <summary>
    /// The name must start with a lowercase letter and no word character may touch the outer
    /// colons, so :smile: is replaced while 10:30:15 and a:b:c stay.
    /// </summary>
    [GeneratedRegex(@"(?<!\w):([a-z][a-z0-9_-]*):(?!\w)")]
    private static partial Regex Smiley();
}
