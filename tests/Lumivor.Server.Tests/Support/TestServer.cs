/*
 * Runs an embedded server for a test and speaks to it over HTTP as a client would. The constructor
 * settles the options, then starts the server; requests go through Call, Post and Get, while Rows
 * reads the state database directly. State folder, clock and fault queue belong to this object and
 * not to the server, so they outlast a Restart. Dispose must run, as only there do faults fail the
 * test.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lumivor.Server.State;

namespace Lumivor.Server.Tests.Support;

/// <summary>A real server on loopback with the sample content and a fresh state. A fault in it fails the test.</summary>
sealed class TestServer : IDisposable
{
    public const string Device = "0123456789abcdef0123456789abcdef";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lumivor-server-");
    readonly ConcurrentQueue<string> faults = new();
    EmbeddedServer server;

    /// <param name="contentFiles">Written over a copy of the sample content, e.g. a catalogue of the test's own.</param>
    public TestServer(params (string Path, string Text)[] contentFiles)
    {
        // Servers on the sample content share one pack folder beside the test assembly, while the
        // state folder is their own.
        Options = new(folder.FullName)
        {
            PackFolder = Path.Combine(AppContext.BaseDirectory, "packs"),
            Time = Time,
            ReportFault = faults.Enqueue,
        };
        // Has to come before the start, which reads the options.
        if (contentFiles.Length > 0)
            Options = WithOwnContent(Options, contentFiles);
        server = EmbeddedServer.Start(Options);
    }

    /// <summary>
    /// One client serves all tests. It ignores any system proxy, which could otherwise catch the
    /// loopback requests.
    /// </summary>
    public static HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    public ServerOptions Options { get; }
    public ManualTime Time { get; } = new();

    /// <summary>
    /// userdata and data are strings that themselves hold JSON, so both are serialized twice.
    /// </summary>
    public static string Envelope(string data, string? device = Device, string lang = "en") =>
        JsonSerializer.Serialize(new { userdata = JsonSerializer.Serialize(new { app_id = device, lang }), data });

    /// <summary>Sends a payload as the game does, and expects it to be accepted.</summary>
    public async Task<JsonNode> Call(string path, object? data = null, string device = Device, string lang = "en")
    {
        // A call without data sends an empty object.
        var (status, reply) = await Post(path, Envelope(JsonSerializer.Serialize(data ?? new { }), device, lang));
        Assert.True(status == HttpStatusCode.OK, $"{status}: {reply}");
        return reply;
    }

    public async Task<(HttpStatusCode Status, JsonNode Reply)> Post(string path, string body)
    {
        using var response = await Http.PostAsync($"{server.Url}/{path}", new StringContent(body));
        var reply = JsonNode.Parse(await response.Content.ReadAsStringAsync());
        // Each reply must be JSON other than null, whatever its status; a body that does not parse
        // throws above.
        Assert.NotNull(reply);
        return (response.StatusCode, reply);
    }

    /// <summary>Sends the path exactly as given, dots and escapes included.</summary>
    public Task<HttpResponseMessage> Get(string path) =>
        Http.GetAsync(
            new Uri(
                $"{server.Url}/{path}",
                new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }
            )
        );

    /// <summary>Rows of the state database, their columns joined by "|".</summary>
    public List<string> Rows(FormattableString sql)
    {
        // Waits for the start to finish before a second StateDatabase is opened on the same
        // folder. If the start failed, Wait throws.
        server.Ready.Wait();
        using var db = new StateDatabase(Options.StateFolder);
        return db.Query(sql, row => string.Join('|', Enumerable.Range(0, row.FieldCount).Select(row.GetValue)));
    }

    public void Restart()
    {
        // The old server must let go of the state folder before the new one opens it. Later
        // requests read the new server's Url.
        server.Dispose();
        server = EmbeddedServer.Start(Options);
    }

    public void Dispose()
    {
        // The server goes first, as it uses the folder. The faults are checked last, so that those
        // from the shutdown count and a failed check leaves no folder behind.
        server.Dispose();
        folder.Delete(recursive: true);
        Assert.True(faults.IsEmpty, string.Join('\n', faults));
    }

    static ServerOptions WithOwnContent(ServerOptions sample, (string Path, string Text)[] files)
    {
        // The copy lies inside the state folder, so Dispose removes it too.
        var content = Path.Combine(sample.StateFolder, "content");
        // The sample goes first, because File.Copy does not overwrite and the test's own files are
        // meant to replace it.
        foreach (var file in Directory.EnumerateFiles(sample.ContentFolder, "*", SearchOption.AllDirectories))
            File.Copy(file, Target(Path.GetRelativePath(sample.ContentFolder, file)));
        foreach (var (path, text) in files)
            File.WriteAllText(Target(path), text);
        // Changed content gets its own pack folder, apart from the shared packs of the sample.
        return sample with { ContentFolder = content, PackFolder = Path.Combine(sample.StateFolder, "packs") };

        string Target(string path)
        {
            var target = new FileInfo(Path.Combine(content, path));
            target.Directory?.Create();
            return target.FullName;
        }
    }
}
