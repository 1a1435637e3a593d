using Lumivor.Drive;
using Lumivor.Game.ContentDb.Storage;
using Microsoft.Data.Sqlite;

namespace Lumivor.Interruption.Tests;

/// <summary>The data folder as a kill at one instant would leave it.</summary>
public sealed class Snapshot
{
    readonly Dictionary<string, Copy> files = [];

    /// <param name="previous">Shares the bytes of the files that have not changed since.</param>
    public Snapshot(StoryState state, Snapshot? previous = null)
    {
        State = state;
        // A download's draft, which the next start throws away, may be open for writing at this instant.
        foreach (var file in Files().Where(file => !IsSavegame(file) && file.Extension != ".part"))
        {
            try
            {
                files[file.Name] =
                    previous?.files.GetValueOrDefault(file.Name) is { } known && known.Matches(file)
                        ? known
                        : new(File.ReadAllBytes(file.FullName), file.LastWriteTimeUtc);
            }
            catch (FileNotFoundException)
            {
                // A download has just given its draft the final name.
            }
        }
        files[DatabaseFile.Savegame.Name] = new(CopySavegame(), DateTime.UnixEpoch);
    }

    public StoryState State { get; }

    /// <summary>Call it while the game does not run.</summary>
    public void Restore()
    {
        foreach (
            var file in Files()
                .Where(file => IsSavegame(file) || files.GetValueOrDefault(file.Name)?.Matches(file) != true)
        )
            file.Delete();
        foreach (var (name, copy) in files)
        {
            var path = Path.Combine(Device.DataFolder, name);
            if (File.Exists(path))
                continue;
            File.WriteAllBytes(path, copy.Bytes);
            File.SetLastWriteTimeUtc(path, copy.Written);
        }
    }

    static FileInfo[] Files() => new DirectoryInfo(Device.DataFolder).GetFiles();

    static bool IsSavegame(FileInfo file) => file.Name.StartsWith(DatabaseFile.Savegame.Name);

    static byte[] CopySavegame() => FilesBeside.Read(CopySavegameBeside);

    static byte[] CopySavegameBeside()
    {
        var path = Path.GetTempFileName();
        using var connection = StoryState.Connect();
        using var command = new SqliteCommand("PRAGMA synchronous = OFF; VACUUM INTO @copy", connection);
        command.Parameters.AddWithValue("@copy", path);
        command.ExecuteNonQuery();
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }

    sealed record Copy(byte[] Bytes, DateTime Written)
    {
        public bool Matches(FileInfo file) => file.Length == Bytes.Length && file.LastWriteTimeUtc == Written;
    }
}
