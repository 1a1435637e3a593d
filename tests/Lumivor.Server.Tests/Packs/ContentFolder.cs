/*
 * Keeps a content tree and the packs built from it side by side in one temporary folder. The
 * constructor writes the least that builds, and a test then adds or replaces files through Write
 * and Story. Query and Payload build afresh from what is on disk at that moment, so edits must
 * come before them and a broken folder makes them throw.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Lumivor.Server.Packs;
using Microsoft.Data.Sqlite;

namespace Lumivor.Server.Tests.Packs;

/// <summary>A small content folder to edit and build, and a look into the packs that come of it.</summary>
sealed class ContentFolder : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("lumivor-packs").FullName;

    public string Output => Path.Combine(root, "packs");

    public ContentFolder()
    {
        // Tests rely on these ids: sara is 1, tom is 2, and courage below is 7.
        Write("tables/chat_types.yaml", "[{ id: 1, key: sara }, { id: 2, key: tom }]");
        Write("tables/variables.yaml", "[{ id: 7, name: courage, value: 0 }]");
        Story("sara: Hallo | Hello");
    }

    public void Write(string name, string text)
    {
        var file = new FileInfo(Path.Combine(root, "content", name));
        file.Directory?.Create();
        File.WriteAllText(file.FullName, text);
    }

    public void Story(string lines) => Write("story/100-start.story", "@chapter chat=sara\n" + lines);

    public BuiltContent Build() => PackBuilder.Build(Path.Combine(root, "content"), Output);

    /// <summary>The rows of a query, columns joined by "|", from the content pack or a language's pack.</summary>
    public List<string> Query(string sql, string? language = null)
    {
        // Without a language this picks the content pack, whose Language is null.
        using var zip = ZipFile.OpenRead(Build().Packs.Single(pack => pack.Language == language).ZipPath);
        var file = Path.Combine(root, "unpacked.sqlite");
        zip.Entries.Single().ExtractToFile(file, overwrite: true);
        // Without pooling the file is closed on dispose, so that the next query can overwrite it
        // and Dispose can delete it.
        using var database = new SqliteConnection($"Data Source={file};Pooling=false");
        database.Open();
        using var command = new SqliteCommand(sql, database);
        using var reader = command.ExecuteReader();
        List<string> rows = [];
        // A NULL column becomes an empty string, as in "10001||text".
        while (reader.Read())
            rows.Add(string.Join('|', Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)));
        return rows;
    }

    public JsonObject Payload(int node) =>
        Assert.IsType<JsonObject>(JsonNode.Parse(Query($"SELECT payload FROM nodes WHERE id = {node}").Single()));

    public void Dispose() => Directory.Delete(root, recursive: true);
}
