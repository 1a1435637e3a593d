using System.Text.Json;

namespace Lumivor.Server.Api;

/// <summary>An endpoint: its path and the handler whose result is sent back as JSON.</summary>
sealed record Route(string Path, Func<ApiCall, string, object> Handle)
{
    /// <summary>The largest body accepted, envelope included.</summary>
    public int MaxBytes { get; init; } = 64 * 1024;

    /// <summary>
    /// For an endpoint that pays or consumes something: reads the claim id from the payload, or null when there is none.
    /// A request with a claim id that was answered before gets that answer again, and the handler does not run.
    /// </summary>
    public Func<string, string?>? ClaimOf { get; init; }

    /// <summary>The reply of an endpoint that has nothing to tell.</summary>
    public static object Done { get; } = new { success = true };

    public static Route Post<TPayload>(string path, Func<ApiCall, TPayload, object> handle) =>
        new(path, (call, data) => handle(call, WireJson.Read<TPayload>(data, "\"data\"")));

    public static Route Post(string path, Func<ApiCall, object> handle) =>
        Post<NoPayload>(path, (call, _) => handle(call));

    /// <summary>Answers a retry with the first reply. The member is optional, so older games are served as before.</summary>
    /// <param name="member">The payload's text member that names the claim.</param>
    public Route Pays(string member = "claim_id") => this with { ClaimOf = data => ClaimIn(data, member) };

    const int MaxClaimIdLength = 64;

    static string? ClaimIn(string data, string member)
    {
        try
        {
            using var payload = JsonDocument.Parse(data);
            return
                payload.RootElement is { ValueKind: JsonValueKind.Object } root
                && root.TryGetProperty(member, out var claim)
                && claim.ValueKind == JsonValueKind.String
                && claim.GetString() is { Length: > 0 and <= MaxClaimIdLength } id
                ? id
                : null;
        }
        // The handler refuses the payload with a better message.
        catch (JsonException)
        {
            return null;
        }
        // Half of a surrogate pair, which no string holds. Any other member with it is refused as well.
        catch (InvalidOperationException error)
        {
            throw new ApiException($"\"{member}\" is malformed: {error.Message}");
        }
    }

    sealed record NoPayload;
}
