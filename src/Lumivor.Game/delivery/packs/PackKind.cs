/*
 * Holds the fixed names, target database and messages that set the two packs apart. Requests,
 * downloads and PackArchive.Install take one of the two instances and so need little code of their
 * own for each kind.
 */
namespace Lumivor.Game.Delivery.Packs;

/// <summary>What differs between the content pack and a language pack.</summary>
/// <param name="Name">The word that the server uses.</param>
[ProcessWide]
sealed record PackKind(
    string Name,
    string ArchiveName,
    string UnpackedName,
    PackFile Target,
    string MissingArchive,
    string Notice
)
{
    /// <summary>
    /// Its file names must differ from those of the language pack, since both can be downloading
    /// and unpacking in the same folder at once.
    /// </summary>
    public static PackKind Content { get; } =
        new(
            "contentpack",
            "Stavrel.zip",
            "Stavrel_temp.sqllite",
            DatabaseFile.Content,
            "game ZIP DATA NOT EXIST!",
            "Es ist ein Fehleraufgetreten. Bitte kontaktiere den Support (ERR 001)"
        );

    public static PackKind Language { get; } =
        new(
            "languagepack",
            "text.zip",
            "text_temp.sqllite",
            DatabaseFile.Text,
            "text ZIP DATA NOT EXIST!",
            "Es ist ein Fehleraufgetreten. Bitte kontaktiere den Support (ERR 002)"
        );

    public string ArchivePath => Path.Combine(Device.DataFolder, ArchiveName);
}
