namespace Lumivor.Game.Shell.Onboarding;

/// <summary>The one rule for the player's name, wherever it is typed.</summary>
public static class PlayerName
{
    public const int MaxLength = 20;

    /// <summary>Names too common to refuse, even when a character bears them.</summary>
    static readonly string[] exemptNames = ["alex", "kim"];

    /// <summary>The name as it is to be stored, or null when it is refused; a character's name is told why.</summary>
    public static string? Accept(string typed)
    {
        var value = typed.Trim();
        if (value.Length is 0 or > MaxLength)
            return null;
        if (IsTaken(value) && !exemptNames.Contains(Spelling(value)))
        {
            AppController.Tell("Dein Name ist bereits vergeben", "Benutzername nicht verfügbar");
            return null;
        }
        return char.ToUpperInvariant(value[0]) + value[1..];
    }

    /// <summary>The whole name against each character's, as stored and as the player reads it.</summary>
    static bool IsTaken(string value)
    {
        var typed = Spelling(value);
        return typed.Length > 0
            && chatTypesRepository.All.Any(chat =>
                chat.name is { } name && (Spelling(name) == typed || Spelling(Translate.OrAsIs(name)) == typed)
            );
    }

    // Only letters and digits tell names apart, so neither a dot nor a second space makes a new one.
    static string Spelling(string name) => string.Concat(name.Where(char.IsLetterOrDigit)).ToLowerInvariant();
}
