using System.Text.RegularExpressions;

namespace Lumivor.Game.Story;

/// <summary>Fills the player's name and the story variables into a text.</summary>
public static partial class TextsController
{
    // A garbled message of the story, whose percent signs are no placeholders.
    const string Gibberish = "%§/&\"$%\" §/&/§&/ §$&§%&";

    const char FirstStrongIsolate = '\u2068';
    const char PopDirectionalIsolate = '\u2069';

    /// <summary>The player's name, ready to be put into a text.</summary>
    public static string Username => Inserted(SettingsRow.username ?? "");

    /// <summary>
    /// Player text to be put into other text. It must not pass for a tag, and its direction, unclosed overrides
    /// included, must not turn the text around it.
    /// </summary>
    public static string Inserted(string playerText) =>
        $"{FirstStrongIsolate}{Label.Escape(playerText)}{PopDirectionalIsolate}";

    public static string replacePlaceholder(string text) => Filled(text, Inserted);

    /// <summary>For a text field, whose text is its own and holds no tags.</summary>
    public static string FilledForEditing(string text) => Filled(text, value => value);

    static string Filled(string text, Func<string, string> insert)
    {
        if (text == Gibberish)
            return text;
        // What the player typed shows as typed: it is searched neither for placeholders nor for tags.
        return string.Join(
            insert(SettingsRow.username ?? ""),
            text.Split("%username%").Select(part => Placeholder().Replace(part, match => ValueOf(match, insert)))
        );
    }

    static string ValueOf(Match placeholder, Func<string, string> insert) =>
        variablesRepository.FindByName(placeholder.Groups[1].Value) is { } variable
            ? insert(variable.value ?? "")
            : placeholder.Value;

    [GeneratedRegex(@"%([^%\s]+)%")]
    private static partial Regex Placeholder();
}
