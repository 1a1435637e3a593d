namespace Lumivor.Game.App.Files;

/// <summary>Turns file names, which come from packs and the server, into paths that are safe to read and write.</summary>
public static class DataPath
{
    const string InstanceLock = "lock";

    // Prefixes, so that journals, backups and rotated logs are covered too.
    [ProcessWide]
    static readonly string[] Reserved =
    [
        DatabaseFile.Content.Name,
        DatabaseFile.Savegame.Name,
        DatabaseFile.Text.Name,
        Prefs.FileName,
        FileLog.FileName,
        FileLog.OlderFileName,
        "settings.json",
        "server/",
    ];

    /// <exception cref="IOException">The name leads out of the data folder or onto one of the game's own files.</exception>
    public static string Of(string fileName) =>
        Find(fileName) ?? throw new IOException($"\"{fileName}\" is not allowed as the name of a media file");

    /// <summary>The full path, whether or not a file is there; null for a name that is not allowed.</summary>
    public static string? Find(string fileName)
    {
        if (fileName.Any(c => c is '\\' or ':' || char.IsControl(c)) || fileName.Split('/').Any(IsOnlyDots))
            return null;
        if (Reserved.Any(name => fileName.StartsWith(name, StringComparison.OrdinalIgnoreCase)))
            return null;
        if (fileName.Equals(InstanceLock, StringComparison.OrdinalIgnoreCase))
            return null;
        return Path.Combine(Device.DataFolder, fileName);
    }

    // An empty segment counts: it is what an absolute path begins with.
    static bool IsOnlyDots(string segment) => segment.All(c => c is '.' or ' ');
}
