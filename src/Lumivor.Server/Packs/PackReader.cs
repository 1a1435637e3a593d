using System.IO.Compression;
using Microsoft.Data.Sqlite;

namespace Lumivor.Server.Packs;

/// <summary>Reads a built pack back, since the sources are not read at all while the packs are up to date.</summary>
static class PackReader
{
    /// <summary>Opens a temporary copy of the pack's database for as long as <paramref name="read"/> runs.</summary>
    public static T Read<T>(Pack pack, Func<SqliteConnection, T> read)
    {
        var folder = Directory.CreateTempSubdirectory("lumivor-pack-");
        try
        {
            ZipFile.ExtractToDirectory(pack.ZipPath, folder.FullName);
            var settings = new SqliteConnectionStringBuilder
            {
                DataSource = folder.GetFiles()[0].FullName,
                Pooling = false,
            };
            using var database = new SqliteConnection(settings.ToString());
            database.Open();
            return read(database);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A language pack's texts by key, without their gender variants.</summary>
    public static Dictionary<string, string> Texts(Pack pack) =>
        Read(
            pack,
            database =>
            {
                using var query = new SqliteCommand("SELECT identifier, text FROM texts WHERE gender = ''", database);
                using var rows = query.ExecuteReader();
                Dictionary<string, string> texts = [];
                while (rows.Read())
                    texts[rows.GetString(0)] = rows.GetString(1);
                return texts;
            }
        );
}
