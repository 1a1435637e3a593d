using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Lumivor.Game.Tests.Support;

/// <summary>A web server on loopback that answers what a test tells it to, and 404 otherwise.</summary>
public sealed class ScriptedServer : IDisposable
{
    readonly ConcurrentDictionary<string, RequestDelegate> routes = [];
    readonly WebApplication app;

    public ScriptedServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(Handle);
        // Off this thread, whose continuations run only while the game is stepped.
        Task.Run(() => app.StartAsync()).Wait();
        Url = app.Urls.Single();
    }

    public string Url { get; }

    public ConcurrentQueue<(string Method, string Path, string? ContentType, string Body)> Requests { get; } = [];

    /// <summary>The paths of the files that were asked for.</summary>
    public IEnumerable<string> Downloads =>
        Requests.Where(request => request.Method == "GET").Select(request => request.Path);

    /// <summary>Answers an endpoint of the API with a text, or with any other object as JSON.</summary>
    public void Reply(string endpoint, object body) => Serve("/" + endpoint, body as string ?? JsonText.Write(body));

    /// <summary>Serves a file at a path below the media base.</summary>
    public void ServeMedia(string path, byte[] file) =>
        Serve(new Uri(Config.GET_BACKGROUNDLODAS_URL + path).AbsolutePath, file);

    public int RequestsTo(string pathEnd) => Requests.Count(request => request.Path.EndsWith(pathEnd));

    /// <summary>The payloads of the requests to an endpoint, without their envelopes.</summary>
    public List<Json> SentTo(string pathEnd) =>
        [
            .. Requests
                .Where(request => request.Path.EndsWith(pathEnd))
                .Select(request => Json.Parse(request.Body, request.Path)["data"].Unwrap()),
        ];

    /// <summary>The kinds of the usage events sent, in alphabetical order since requests overtake each other.</summary>
    public IEnumerable<string> UsageEvents() =>
        SentTo(GameStats.URL_EVENT_SAVE).Select(sent => sent["kind"].Text()).Order(StringComparer.Ordinal);

    public void Serve(string path, string body, int status = 200) => Serve(path, Encoding.UTF8.GetBytes(body), status);

    public void Serve(string path, byte[] body, int status = 200) =>
        routes[path] = context =>
        {
            context.Response.StatusCode = status;
            return context.Response.Body.WriteAsync(body, 0, body.Length);
        };

    /// <summary>Answers only once <paramref name="release"/> has ended, as a slow server would.</summary>
    public void Hold(string path, string body, Task release) =>
        routes[path] = async context =>
        {
            await release;
            await context.Response.WriteAsync(body);
        };

    /// <summary>Breaks the connection in the middle of the answer.</summary>
    public void BreakOff(string path) =>
        routes[path] = context =>
        {
            context.Response.ContentLength = 1000;
            return context.Response.WriteAsync("half");
        };

    public void Dispose() => Task.Run(() => app.DisposeAsync().AsTask()).Wait();

    async Task Handle(HttpContext context)
    {
        var request = context.Request;
        using var reader = new StreamReader(request.Body);
        var path = request.Path.Value ?? "";
        Requests.Enqueue((request.Method, path, request.ContentType, await reader.ReadToEndAsync()));
        if (routes.TryGetValue(path, out var answer))
            await answer(context);
        else
            context.Response.StatusCode = 404;
    }
}
