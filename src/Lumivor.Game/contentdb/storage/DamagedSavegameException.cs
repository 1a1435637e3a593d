namespace Lumivor.Game.ContentDb.Storage;

/// <summary>The savegame file cannot be read. It is left as it is; the message is meant for the player.</summary>
public sealed class DamagedSavegameException(string path, string reason)
    : Exception(
        // In both languages, because the player's choice is stored in the very file.
        "Der Spielstand ist beschädigt und wurde nicht verändert. "
            + "Ersetze die Datei durch eine Sicherung oder verschiebe sie, um neu zu beginnen.\n\n"
            + "The savegame is damaged and was left as it is. "
            + $"Replace the file with a backup, or move it away to start over.\n\n{path}"
    )
{
    public string Path => path;

    /// <summary>What the check found, for the log.</summary>
    public string Reason => reason;
}
