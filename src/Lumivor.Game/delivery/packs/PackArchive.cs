using System.IO.Compression;
using Microsoft.Data.Sqlite;

namespace Lumivor.Game.Delivery.Packs;

/// <summary>Turns a downloaded archive into the working database. Both operations answer null, or the error text.</summary>
static class PackArchive
{
    const long MostUnpackedBytes = 1 << 30;

    public static string? Install(PackKind kind)
    {
        if (!File.Exists(kind.ArchivePath))
            return kind.MissingArchive;
        var unpacked = Path.Combine(Device.DataFolder, kind.UnpackedName);
        try
        {
            // An archive without a file must not install what an interrupted run left behind.
            File.Delete(unpacked);
            if (ExtractFilesInSameDirectory(kind.ArchivePath, kind.UnpackedName) is { } error)
                return error;
            if (!File.Exists(unpacked))
                return "The archive holds no database.";
            kind.Target.Install(unpacked);
            return null;
        }
        catch (Exception error) when (FileManager.IsUnusableFile(error) || error is SqliteException)
        {
            return error.Message;
        }
        finally
        {
            Discard(kind.ArchivePath);
            Discard(unpacked);
        }
    }

    /// <summary>Removes what a killed install left: archives and half-unpacked databases, with their journals.</summary>
    public static void DiscardLeftovers()
    {
        foreach (var kind in (PackKind[])[PackKind.Content, PackKind.Language])
        {
            Discard(kind.ArchivePath);
            foreach (var unpacked in Directory.EnumerateFiles(Device.DataFolder, kind.UnpackedName + "*"))
                Discard(unpacked);
        }
    }

    /// <param name="newFileName">The name that every file gets; empty for the entries' own names.</param>
    public static string? ExtractFilesInSameDirectory(string zipFilePath, string newFileName)
    {
        if (!File.Exists(zipFilePath))
        {
            var missing = "ZIP-Datei nicht gefunden: " + zipFilePath;
            Log.Warning(missing);
            return missing;
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(zipFilePath)) + Path.DirectorySeparatorChar;
            using var archive = ZipFile.OpenRead(zipFilePath);
            // No entry inflates beyond the length that it declares.
            if (archive.Entries.Sum(entry => (double)(ulong)entry.Length) > MostUnpackedBytes)
                throw new InvalidDataException("The archive is too large to unpack.");
            foreach (var entry in archive.Entries)
                Extract(entry, folder, newFileName);
            Log.Info("Alle Dateien wurden erfolgreich im selben Verzeichnis entpackt!");
            return null;
        }
        catch (Exception error) when (FileManager.IsUnusableFile(error) || error is ArgumentException)
        {
            Log.Warning("Fehler beim Entpacken der ZIP-Datei: " + error.Message);
            return error.Message;
        }
    }

    static void Extract(ZipArchiveEntry entry, string folder, string newFileName)
    {
        var isFolder = entry.FullName.EndsWith('/');
        // A folder under the file's name would block this install and every later one.
        if (isFolder && newFileName != "")
            return;
        var target = Path.GetFullPath(newFileName == "" ? entry.FullName : newFileName, folder);
        if (!target.StartsWith(folder, StringComparison.Ordinal))
            throw new InvalidDataException($"The entry \"{entry.FullName}\" leads out of the archive's folder.");

        Directory.CreateDirectory(isFolder ? target : Path.GetDirectoryName(target) ?? folder);
        if (isFolder)
            return;
        // Not ExtractToFile: it would take over the entry's permissions, and a database must be writable.
        using (var source = entry.Open())
        using (var file = File.Create(target))
            source.CopyTo(file);
        Log.Info($"Datei '{entry.Name}' entpackt nach '{target}'");
    }

    static void Discard(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (FileManager.IsUnusableFile(error))
        {
            Log.Warning($"{path} could not be removed: {error.Message}");
        }
    }
}
