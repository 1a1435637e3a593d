using System.Text.RegularExpressions;

namespace Lumivor.Game.Story;

/// <summary>Fills the player's name and the story variables into a text.</summary>
public static partial class TextsController
{
    // A garbled message of the story, whose percent signs are no placeholders.
    const string Gibberish = "%§/&\"$%\" §/&/§&/ §$&§%&";

    /// <summary>The player's name for a label, where it must not pass for a tag.</summary>
    public static string Username => Label.Escape(SettingsRow.username ?? "");

    public static string replacePlaceholder(string text)
    {
        if (text == Gibberish)
            return text;
        // What the player typed shows as typed: it is searched neither for placeholders nor for tags.
        return string.Join(Username, text.Split("%username%").Select(part => Placeholder().Replace(part, ValueOf)));
    }

    static string ValueOf(Match placeholder) =>
        variablesRepository.FindByName(placeholder.Groups[1].Value) is { } variable
            ? Label.Escape(variable.value ?? "")
            : placeholder.Value;

    [GeneratedRegex(@"%([^%\s]+)%")]
    private static partial Regex Placeholder();
}
