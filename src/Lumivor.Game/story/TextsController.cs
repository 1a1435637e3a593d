using System.Text.RegularExpressions;

namespace Lumivor.Game.Story;

/// <summary>Fills the player's name and the story variables into a text.</summary>
public static partial class TextsController
{
    // A garbled message of the story, whose percent signs are no placeholders.
    const string Gibberish = "%§/&\"$%\" §/&/§&/ §$&§%&";

    public static string replacePlaceholder(string text)
    {
        if (text == Gibberish)
            return text;
        text = text.Replace("%username%", RepositoryManager.settingsRepository.singleEntity.username);
        return Placeholder()
            .Replace(
                text,
                match =>
                    RepositoryManager.variablesRepository.FindByName(match.Groups[1].Value) is { } variable
                        ? variable.value ?? ""
                        : match.Value
            );
    }

    [GeneratedRegex(@"%([^%\s]+)%")]
    private static partial Regex Placeholder();
}
