using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Lumivor.Outage.Tests;

/// <summary>Stands in front of the real server and spoils the replies that it is told to.</summary>
sealed class FaultyProxy : IDisposable
{
    readonly HttpClient client = new(new SocketsHttpHandler { UseProxy = false });
    readonly SemaphoreSlim oneAtATime = new(1);
    readonly WebApplication app;
    readonly OutageServer server;

    public FaultyProxy(OutageServer server)
    {
        this.server = server;
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(Handle);
        // Off this thread, whose continuations run only while the game is stepped.
        Task.Run(() => app.StartAsync()).Wait();
    }

    public string Url => app.Urls.Single();

    /// <summary>Gets a request's path and answers its fault, or null to let it pass.</summary>
    public Func<string, Fault?> Spoils
    {
        get;
        set
        {
            field = value;
            Requests.Clear();
        }
    } = _ => null;

    /// <summary>
    /// Lets the server keep what a spoilt request wrote, as when a reply is lost after the server committed. A silenced
    /// request then reaches the server, and only its reply is dropped.
    /// </summary>
    public bool KeepsState { get; set; }

    /// <summary>Runs with the path once the server has committed a spoilt request that it keeps, before the reply goes.</summary>
    public Action<string>? Committed { get; set; }

    /// <summary>Runs with the path when a spoilt request comes in, before the server has it.</summary>
    public Action<string>? Arrived { get; set; }

    /// <summary>The paths asked for since <see cref="Spoils"/> was last set.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public void Dispose()
    {
        Task.Run(() => app.DisposeAsync().AsTask()).Wait();
        client.Dispose();
    }

    static byte[] Spoilt(byte[] body, Fault? fault) =>
        fault switch
        {
            null => body,
            Fault.Missing => """{"success":false,"message":"There is nothing at this address."}"""u8.ToArray(),
            Fault.Html => "<!DOCTYPE html><html><body><h1>Please log in</h1></body></html>"u8.ToArray(),
            Fault.CutOff or Fault.Truncated => body[..(body.Length / 2)],
            Fault.WrongShape => """[1,"two",null]"""u8.ToArray(),
            Fault.WrongTypes => Encoding.UTF8.GetBytes(Mistyped(JsonNode.Parse(body)).ToJsonString()),
            _ => [],
        };

    static JsonNode Mistyped(JsonNode? node) =>
        node switch
        {
            JsonObject members => new JsonObject(
                members.Select(member =>
                    KeyValuePair.Create(
                        member.Key,
                        member.Key == "success" && members.Count > 1
                            ? member.Value?.DeepClone()
                            : Mistyped(member.Value)
                    )
                )
            ),
            JsonArray items => new JsonArray([.. items.Select(Mistyped)]),
            _ when node?.GetValueKind() == JsonValueKind.String => new JsonObject { ["text"] = 1 },
            _ => new JsonArray("many"),
        };

    async Task Handle(HttpContext http)
    {
        var path = string.Join('/', $"{http.Request.Path}".Split('/', StringSplitOptions.RemoveEmptyEntries));
        var fault = Spoils(path);
        Requests.Enqueue(path);
        if (fault is not null)
            Arrived?.Invoke(path);
        if (fault == Fault.Silence && !KeepsState)
        {
            http.Abort();
            return;
        }

        var (status, body) = await Forward(http.Request, path, undo: fault is not null && !KeepsState);
        if (fault is not null)
            Committed?.Invoke(path);
        if (fault == Fault.Silence)
        {
            http.Abort();
            return;
        }
        var sent = Spoilt(body, fault);
        http.Response.StatusCode = fault switch
        {
            null => status,
            Fault.Missing => StatusCodes.Status404NotFound,
            _ => StatusCodes.Status200OK,
        };
        http.Response.ContentType = fault == Fault.Html ? "text/html" : null;
        http.Response.ContentLength = fault == Fault.CutOff ? body.Length : sent.Length;
        await http.Response.Body.WriteAsync(sent);
    }

    // Unless the state is kept, a request with a bad reply is one that the server has not kept.
    async Task<(int Status, byte[] Body)> Forward(HttpRequest request, string path, bool undo)
    {
        using var reader = new StreamReader(request.Body);
        using var forwarded = new HttpRequestMessage(new(request.Method), $"{server.Url}/{path}");
        var isApiCall = HttpMethods.IsPost(request.Method);
        if (isApiCall)
            forwarded.Content = new StringContent(await reader.ReadToEndAsync());

        await oneAtATime.WaitAsync();
        try
        {
            using var before = undo && isApiCall ? server.CopyState() : null;
            using var reply = await client.SendAsync(forwarded);
            if (before is not null)
                server.RestoreState(before);
            return ((int)reply.StatusCode, await reply.Content.ReadAsByteArrayAsync());
        }
        finally
        {
            oneAtATime.Release();
        }
    }
}
