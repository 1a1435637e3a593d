/*
 * Reads an area's settings from its JSON file, anew at each call, under the same naming and null
 * rules as requests.
 */
using System.Text.Json;

namespace Lumivor.Server.Api;

/// <summary>What the server offers and charges: one JSON file for each area, comments allowed.</summary>
sealed class Catalogue(string folder)
{
    static readonly JsonSerializerOptions Options = new(WireJson.Options)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public T Read<T>(string area)
    {
        var path = Path.Combine(folder, area + ".json");
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options)
                ?? throw new JsonException("The file holds only null.");
        }
        catch (JsonException error)
        {
            // Names the file, since the parser's message does not. A missing file raises its own
            // exception, which passes through.
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }
}
