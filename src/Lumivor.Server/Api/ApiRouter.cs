using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Lumivor.Server.Api;

/// <summary>Unwraps a request's envelope and runs the handler of its endpoint.</summary>
sealed class ApiRouter
{
    // How often the records that wait for devices are swept for those that waited too long.
    static readonly TimeSpan SweepEvery = TimeSpan.FromHours(1);

    readonly Dictionary<string, Route> routes;
    readonly IReadOnlyList<IArea> areas;
    readonly StateDatabase db;
    readonly TimeProvider time;
    DateTimeOffset nextSweep = DateTimeOffset.MinValue;

    public ApiRouter(IReadOnlyList<IArea> areas, StateDatabase db, TimeProvider time)
    {
        this.areas = areas;
        this.db = db;
        this.time = time;
        routes = areas.SelectMany(area => area.Routes).ToDictionary(route => route.Path);
        db.CreateTables([DeviceTable.Schema, ClaimTable.Schema, .. areas.Select(area => area.Tables)]);
    }

    public bool Has(string path) => routes.ContainsKey(path);

    /// <summary>The reply's JSON text.</summary>
    public async Task<string> Answer(HttpContext http, string path) =>
        Answer(path, await ReadBody(http, routes[path].MaxBytes));

    /// <summary>The reply's JSON text to a body that has been read.</summary>
    public string Answer(string path, string body)
    {
        var route = routes[path];
        var envelope = WireJson.Read<Envelope>(body, "The body");
        var sender = WireJson.Read<Sender>(envelope.Userdata, "\"userdata\"");

        SweepNowAndThen();
        // Writing the reply belongs to the transaction: it may run a lazy query, and it may fail.
        return db.Transaction(() =>
        {
            var call = new ApiCall(sender, db, time.GetLocalNow());
            var claim = route.ClaimOf?.Invoke(envelope.Data);
            if (claim is not null && ClaimTable.Find(db, call.DeviceId, path, claim) is { } first)
                return first;
            var reply = WireJson.Write(route.Handle(call, envelope.Data));
            if (claim is not null)
                ClaimTable.Keep(db, call.DeviceId, path, claim, reply, call.Now.ToUnixTimeSeconds());
            return reply;
        });
    }

    // In a transaction of its own, which a refused request does not undo. Two requests that both sweep do no harm.
    void SweepNowAndThen()
    {
        var now = time.GetLocalNow();
        if (now < nextSweep)
            return;
        nextSweep = now + SweepEvery;
        var (cutoff, seconds) = ((now - ClaimTable.KeptFor).ToUnixTimeSeconds(), now.ToUnixTimeSeconds());
        db.Transaction(() =>
        {
            ClaimTable.Prune(db, cutoff, seconds);
            foreach (var area in areas)
                area.Prune(db, cutoff, seconds);
            return 0;
        });
    }

    static async Task<string> ReadBody(HttpContext http, int maxBytes)
    {
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = maxBytes;
        try
        {
            using var reader = new StreamReader(http.Request.Body, Encoding.UTF8);
            return await reader.ReadToEndAsync(http.RequestAborted);
        }
        catch (BadHttpRequestException error)
        {
            throw new ApiException(error.Message, error.StatusCode);
        }
    }

    sealed record Envelope(string Userdata, string Data);
}
