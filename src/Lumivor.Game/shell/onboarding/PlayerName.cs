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
        var lower = value.ToLowerInvariant();
        var taken = chatTypesRepository.All.Any(chat => chat.name == Capitalized(lower));
        if (taken && !exemptNames.Contains(lower))
        {
            AppController.Tell("Dein Name ist bereits vergeben", "Benutzername nicht verfügbar");
            return null;
        }
        return Capitalized(value);
    }

    static string Capitalized(string value) => char.ToUpperInvariant(value[0]) + value[1..];
}
