using Lumivor.Game.ContentDb.Storage;
using Microsoft.Data.Sqlite;

namespace Lumivor.Bench;

/// <summary>A copy of the game's savegame, for a reference that works on the same rows, schema and indexes.</summary>
static class SavegameCopy
{
    /// <summary>Copies it to <paramref name="path"/> while the game keeps its connection.</summary>
    public static void To(string path) => Of(Database.GetDbSavegameManager(), path);

    /// <summary>Copies the file of <paramref name="manager"/> to <paramref name="path"/> while the game keeps its connection.</summary>
    public static void Of(DatabaseManager manager, string path) =>
        manager.Lending(() =>
        {
            using var game = new SqliteConnection($"Data Source={manager.File.FullPath};Pooling=False");
            using var copy = new SqliteConnection($"Data Source={path};Pooling=False");
            game.Open();
            copy.Open();
            game.BackupDatabase(copy);
            return 0;
        });
}
