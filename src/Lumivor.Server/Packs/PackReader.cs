using System.IO.Compression;
using Microsoft.Data.Sqlite;

namespace Lumivor.Server.Packs;

/// <summary>Reads a built pack back, since the sources are not read at all while the packs are up to date.</summary>
static class PackReader
{
    /// <summary>A language pack's texts by key, without their gender variants.</summary>
    public static Dictionary<string, string> Texts(Pack pack)
    {
        var file = Path.GetTempFileName();
        try
        {
            using (var archive = ZipFile.OpenRead(pack.ZipPath))
                archive.Entries.Single().ExtractToFile(file, overwrite: true);
            using var database = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()
            );
            database.Open();
            using var query = new SqliteCommand("SELECT identifier, text FROM texts WHERE gender = ''", database);
            using var rows = query.ExecuteReader();
            Dictionary<string, string> texts = [];
            while (rows.Read())
                texts[rows.GetString(0)] = rows.GetString(1);
            return texts;
        }
        finally
        {
            File.Delete(file);
        }
    }
}
