using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Lumivor.Server.Api;

/// <summary>Unwraps a request's envelope and runs the handler of its endpoint.</summary>
sealed class ApiRouter
{
    readonly Dictionary<string, Route> routes;
    readonly StateDatabase db;
    readonly TimeProvider time;

    public ApiRouter(IReadOnlyList<IArea> areas, StateDatabase db, TimeProvider time)
    {
        this.db = db;
        this.time = time;
        routes = areas.SelectMany(area => area.Routes).ToDictionary(route => route.Path);
        db.CreateTables([DeviceTable.Schema, ClaimTable.Schema, .. areas.Select(area => area.Tables)]);
    }

    public bool Has(string path) => routes.ContainsKey(path);

    /// <summary>The reply's JSON text.</summary>
    public async Task<string> Answer(HttpContext http, string path)
    {
        var route = routes[path];
        var envelope = WireJson.Read<Envelope>(await ReadBody(http, route.MaxBytes), "The body");
        var sender = WireJson.Read<Sender>(envelope.Userdata, "\"userdata\"");

        // Writing the reply belongs to the transaction: it may run a lazy query, and it may fail.
        return db.Transaction(() =>
        {
            var call = new ApiCall(sender, db, time.GetLocalNow());
            var claim = route.ClaimOf?.Invoke(envelope.Data);
            if (claim is not null && ClaimTable.Find(db, call.DeviceId, path, claim) is { } first)
                return first;
            var reply = WireJson.Write(route.Handle(call, envelope.Data));
            if (claim is not null)
                ClaimTable.Keep(db, call.DeviceId, path, claim, reply);
            return reply;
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
