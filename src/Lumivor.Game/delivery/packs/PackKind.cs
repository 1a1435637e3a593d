namespace Lumivor.Game.Delivery.Packs;

/// <summary>What differs between the content pack and a language pack.</summary>
/// <param name="Name">The word that the server uses.</param>
/// <param name="Stem">The archive's name in the data folder, without its extension.</param>
[ProcessWide]
sealed record PackKind(string Name, string Stem, PackFile Target, string MissingArchive, string Notice)
{
    public static PackKind Content { get; } =
        new(
            "contentpack",
            "Stavrel",
            DatabaseFile.Content,
            "game ZIP DATA NOT EXIST!",
            "Es ist ein Fehleraufgetreten. Bitte kontaktiere den Support (ERR 001)"
        );

    public static PackKind Language { get; } =
        new(
            "languagepack",
            "text",
            DatabaseFile.Text,
            "text ZIP DATA NOT EXIST!",
            "Es ist ein Fehleraufgetreten. Bitte kontaktiere den Support (ERR 002)"
        );

    public string ArchivePath => Path.Combine(Device.DataFolder, FileManager.FileName(Stem, MediaKind.Zip));

    public string UnpackedName => FileManager.FileName(Stem + "_temp", MediaKind.Database);
}
