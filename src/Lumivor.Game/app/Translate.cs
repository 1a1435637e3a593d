using System.Text.RegularExpressions;

namespace Lumivor.Game.App;

/// <summary>Looks texts up in the language pack. On a label, it translates the label's text when the scene starts.</summary>
public sealed partial class Translate : Component
{
    // Misspelt, but a language pack may hold rows for it.
    const string UnknownGender = "UNKOWN";

    /// <summary>Raised with a key that is about to be shown because it has no text.</summary>
    public static readonly Signal<string> onMissingText = new();

    /// <summary>"male", "female", "male_gay", "female_gay", or "UNKOWN" until the player has chosen.</summary>
    public static string gender { get; private set; } = UnknownGender;

    /// <summary>The text in the content language and for the player's gender. Placeholders are left as they are.</summary>
    /// <param name="keyReturnByFalse">Whether a key without text answers itself rather than "".</param>
    public static string makeTranslation(string? key, bool keyReturnByFalse = true)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        SetGenderValue(force: false);
        var rows = RowsOf(key);
        var text =
            rows.Find(row => row.gender == gender)?.text
            ?? rows.FindLast(row => string.IsNullOrEmpty(row.gender))?.text;
        return text ?? (keyReturnByFalse ? Missing(key) : "");
    }

    /// <summary>The translation with the values in place of "%s1", "%s2" and so on. A bare "%s" is the first.</summary>
    public static string Filled(string key, params object[] values) =>
        Placeholder()
            .Replace(
                makeTranslation(key),
                mark =>
                    values.ElementAtOrDefault(mark.Value is [_, _, var digit] ? digit - '1' : 0)?.ToString()
                    ?? mark.Value
            );

    /// <summary>For names and story texts, which may be keys but mostly are not: having no text is no fault.</summary>
    public static string OrAsIs(string? text) =>
        makeTranslation(text, keyReturnByFalse: false) is [_, ..] translated ? translated : text ?? "";

    /// <param name="force">Whether to work the value out again although it is known.</param>
    public static void SetGenderValue(bool force)
    {
        if ((gender != UnknownGender && !force) || RepositoryManager.current is null)
            return;
        Log.Info("START SetGenderValue in Translate Utility");
        var chosen = variablesRepository.FindByName(VariablesRepository.Gender)?.value;
        if (string.IsNullOrEmpty(chosen))
            gender = UnknownGender;
        else if (
            chosen is "male" or "female"
            && variablesRepository.FindByName(VariablesRepository.Orientation) is { } orientation
        )
            gender = orientation.value == "homo" ? chosen + "_gay" : chosen;
    }

    protected override void OnStart()
    {
        if (Owner is not Label { Text: [_, ..] key } label)
            return;
        label.Text =
            RowsOf(key).FirstOrDefault()?.text?.Replace("%username%", TextsController.Username) ?? Missing(key);
    }

    static List<Texts> RowsOf(string key)
    {
        try
        {
            return Database
                    .GetDbTextManager()
                    ?.Query<Texts>(
                        $"SELECT * FROM texts WHERE identifier = {key} AND language = {SettingsRow.language}"
                    )
                ?? [];
        }
        // Error dialogs are translated too, so a lookup must survive whatever state the databases are in.
        catch (Exception error)
        {
            Log.Info($"No translation of \"{key}\": {error.Message}");
            return [];
        }
    }

    static string Missing(string key)
    {
        onMissingText.Raise(key);
        return key;
    }

    [GeneratedRegex("%s[1-9]?")]
    private static partial Regex Placeholder();
}
