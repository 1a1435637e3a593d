/*
 * Makes a pack in three steps: a database in memory, a compact copy of it in a file, and an
 * archive with that file. A pack with a language gets that language's texts, any other gets the
 * content tables. PackReader opens the first file it unpacks, so an archive must hold just one.
 */
using System.IO.Compression;
using Lumivor.Server.Packs.Sources;
using Microsoft.Data.Sqlite;

namespace Lumivor.Server.Packs;

/// <summary>Writes checked content into a pack's database and archive.</summary>
static class PackWriter
{
    public static void Write(Pack pack, ContentSet content)
    {
        new FileInfo(pack.ZipPath).Directory?.Create();
        var file = Path.ChangeExtension(pack.ZipPath, ".sqlite");
        // Neither VACUUM INTO nor a new archive accepts an existing file with content, so
        // leftovers of a failed build must go first.
        File.Delete(file);
        File.Delete(pack.ZipPath);

        using (var database = pack.Language is { } language ? Texts(content, language) : Tables(content))
            database.Run("VACUUM INTO $0", file);
        using (var archive = ZipFile.Open(pack.ZipPath, ZipArchiveMode.Create))
            archive.CreateEntryFromFile(file, Path.GetFileName(file), CompressionLevel.Fastest);
        File.Delete(file);
    }

    static SqliteConnection Tables(ContentSet content)
    {
        var database = PackSchema.Create("tables.sql", "texts.sql", "indexes.sql", "content-indexes.sql");
        foreach (var row in content.Rows)
        {
            // Table and column names have been checked against the schema.
            var columns = string.Join(", ", row.Values.Keys.Select(column => $"\"{column}\""));
            // Run names its parameters by position, so two columns give "$0, $1". Keys and values
            // of one dictionary come in the same order, which keeps each value with its column.
            var slots = string.Join(", ", row.Values.Select((_, i) => $"${i}"));
            database.Run($"INSERT INTO {row.Table} ({columns}) VALUES ({slots})", [.. row.Values.Values]);
        }
        // The connection is returned open, and Write disposes of it; closing it would discard the
        // database.
        return database;
    }

    static SqliteConnection Texts(ContentSet content, string language)
    {
        var database = PackSchema.Create("texts.sql", "text-indexes.sql", "text-settings.sql");
        // UPDATE adds no row, so the scripts must have put one into settings.
        database.Run("UPDATE settings SET day_max = $0", content.DayCount);
        foreach (var (key, gender, text) in content.Texts.In(language))
            database.Run(
                "INSERT INTO texts (identifier, gender, language, text) VALUES ($0, $1, $2, $3)",
                key,
                gender,
                language,
                text
            );
        return database;
    }
}
