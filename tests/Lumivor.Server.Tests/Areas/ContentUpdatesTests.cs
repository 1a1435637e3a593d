/*
 * Lists content and language packs, downloads each one and records a failed installation. The list
 * call returns the folder and zip name of every pack, and the test builds its download address
 * from them. A restart lies between the two steps, so a listed address has to stay valid for the
 * next launch of the server.
 */
using System.IO.Compression;

namespace Lumivor.Server.Tests.Areas;

public sealed class ContentUpdatesTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Without a language all language packs are listed; one that has no pack, such as fr, gives an
    /// empty list and no error.
    /// </summary>
    [Theory]
    [InlineData("contentpack", null, "content.sqlite")]
    [InlineData("languagepack", null, "de.sqlite en.sqlite")]
    [InlineData("languagepack", "en", "en.sqlite")]
    [InlineData("languagepack", "fr", "")]
    public async Task ListedPacksCanBeFetchedEvenFromTheNextLaunch(string kind, string? language, string expected)
    {
        var reply = await server.Call(
            "contentupdates/list",
            new
            {
                id = 0,
                kind,
                language,
                testdb = 0,
            },
            device: ""
        );
        var packs = reply["updates"]!.AsArray().Select(pack => pack!).ToList();
        server.Restart();

        // Sorting the names keeps the order of the reply out of the comparison.
        Assert.Equal(expected, string.Join(' ', packs.Select(pack => (string?)pack["file_name"]).Order()));
        foreach (var pack in packs)
        {
            Assert.Equal(kind, (string?)pack["kind"]);
            Assert.True((int?)pack["id"] > 0);
            using var download = await server.Get($"{pack["file_path"]}/{pack["file_name_zip"]}");
            using var zip = new ZipArchive(await download.Content.ReadAsStreamAsync());
            // The zip must hold exactly one entry, and that text is how every SQLite database file
            // begins.
            Assert.StartsWith("SQLite format 3", new StreamReader(Assert.Single(zip.Entries).Open()).ReadLine());
        }
    }

    [Fact]
    public async Task AFailedInstallIsRecorded()
    {
        await server.Call(
            "contentupdates/addLog",
            new
            {
                kind = "install_error",
                contentupdate_id = 4,
                payload = "full",
            }
        );

        // The payload of the report ends up in the error column.
        Assert.Equal(["4|install_error|full"], server.Rows($"SELECT pack_id, kind, error FROM install_reports"));
    }
}
