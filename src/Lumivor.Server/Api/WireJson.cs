using System.Text.Json;

namespace Lumivor.Server.Api;

/// <summary>
/// JSON as requests, replies and the catalogue spell it: <c>NodeId</c> is "node_id". A record's parameter is required
/// unless it has a default, and may be null only when its type says so.
/// </summary>
static class WireJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Reads JSON that a client sent, and refuses the request when it does not fit.</summary>
    public static T Read<T>(string json, string what)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new ApiException($"{what} is null.");
        }
        catch (JsonException error)
        {
            throw new ApiException($"{what} is malformed: {error.Message}");
        }
    }

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);
}
