/*
 * Files a node's texts in content.Texts and gives the payload the number or key that leads to
 * them. The ways in differ only in how they form the key and treat a missing text; AddText does
 * the filing and strikes the name off unusedTexts, so that Write can report what is left.
 */
using Lumivor.Server.Packs.Sources;

namespace Lumivor.Server.Packs.Story;

sealed partial class PayloadWriter
{
    /// <summary>
    /// For node 12 the message gets 12 and the title 100012. The number is returned even when the
    /// text is missing.
    /// </summary>
    int NumberedText(string name, int number)
    {
        if (!AddText(name, $"{number}"))
            ReportMissingText(name);
        return number;
    }

    void AddPollText(PayloadKey key)
    {
        var textKey = $"opinionpoll_{node.Id}_{key.Name}";
        if (AddText(key.Name, textKey))
            return;
        // A required text is reported; an optional one, such as answer3, is filed as blank in all
        // languages.
        if (key.Default is null)
            ReportMissingText(key.Name);
        else // The game would show the key of an answer that has no text at all.
            content.Texts.Add(textKey, Pack.Languages.ToDictionary(language => language, _ => ""), node.Place);
    }

    /// <summary>The key of the text given in place, else the key of content/texts that the node names.</summary>
    string TextKey(PayloadKey key)
    {
        var ownKey = $"story.{node.Id}.{key.Name}";
        if (AddText(key.Name, ownKey))
            return ownKey;
        if (!values.TryGetValue(key.Name, out var named))
            return ReportMissingText(key.Name);
        // An optional key left at its default needs no text.
        return named == key.Default || content.Texts.Has(named)
            ? named
            : Report(
                $"the text '{named}' is missing; add it to texts/, or write '/ {key.Name}: German | English' below"
            );
    }

    bool AddText(string name, string textKey)
    {
        if (!unusedTexts.Remove(name))
            return false;
        Dictionary<string, string> variants = [];
        foreach (var ((_, gender), line) in node.Statement.Texts.Where(text => text.Key.Name == name))
        {
            var parts = line.Split('|', StringSplitOptions.TrimEntries);
            // Fewer parts than languages are allowed: the first part fills the gaps, so "Ok" alone
            // serves them all.
            if (parts.Length > Pack.Languages.Count || parts.Contains(""))
                Report("a text is missing or has too many parts; expected 'German | English'");
            foreach (var (i, language) in Pack.Languages.Index())
                variants[gender == "" ? language : $"{language}.{gender}"] = TextCatalogue.Expand(
                    parts.ElementAtOrDefault(i) ?? parts[0]
                );
        }
        content.Texts.Add(textKey, variants, node.Place);
        return true;
    }

    string ReportMissingText(string name) =>
        Report(
            name == Statement.MainText
                ? "the text is missing; write ': German | English'"
                : $"a text is missing; write '/ {name}: German | English' below"
        );
}
