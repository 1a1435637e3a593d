namespace Lumivor.Game.ContentDb;

/// <summary>The savegame file cannot be read. It is left as it is; the message is meant for the player.</summary>
public sealed class DamagedSavegameException(string path, string reason)
    : Exception(
        $"Der Spielstand ist beschädigt und wurde nicht verändert: {path}\n"
            + "Ersetze die Datei durch eine Sicherung oder verschiebe sie, um neu zu beginnen."
    )
{
    public string Path => path;

    /// <summary>What the check found, for the log.</summary>
    public string Reason => reason;
}
