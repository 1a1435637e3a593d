namespace Lumivor.Game.ContentDb.Storage;

/// <summary>The savegame file cannot be read. It is left as it is; the message is meant for the player.</summary>
public sealed class DamagedSavegameException(string path, string reason)
    : Exception(Notice("de", path) + "\n\n" + Notice("en", path))
{
    public string Path => path;

    /// <summary>What the check found, for the log.</summary>
    public string Reason => reason;

    /// <summary>
    /// What the player is told, in German or else English. The language chosen in the game is stored in the very
    /// file, so the caller takes the system's.
    /// </summary>
    public string NoticeIn(string language) => Notice(language, path);

    static string Notice(string language, string path) =>
        language == "de"
            ? "Der Spielstand ist beschädigt und wurde nicht verändert. Ersetze die Datei durch eine Sicherung, "
                + $"oder beginne ein neues Spiel: Die beschädigte Datei bleibt dann daneben erhalten.\n\n{path}"
            : "The savegame is damaged and was left as it is. Replace the file with a backup, or start a new game: "
                + $"the damaged file is then kept beside it.\n\n{path}";
}
