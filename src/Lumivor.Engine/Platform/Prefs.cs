using System.Text.Json;

namespace Lumivor.Engine.Platform;

/// <summary>The key-value preferences store. Every change is on disk at once; a value of another type reads as absent.</summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    [ProcessWide]
    static readonly Lock Gate = new();
    static Dictionary<string, JsonElement> values = [];

    static string FilePath => Path.Combine(Device.DataFolder, FileName);

    public static int GetInt(string key, int fallback = 0) =>
        Find(key) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt32(out var number) ? number : fallback;

    public static string GetString(string key, string fallback = "") =>
        Find(key) is { ValueKind: JsonValueKind.String } value ? value.ToString() : fallback;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static bool HasKey(string key) => Find(key) is not null;

    public static void DeleteKey(string key) => Change(() => values.Remove(key));

    public static void DeleteAll() => Change(() => values.Clear());

    /// <summary>Writes the store. Changes do so by themselves, so this only retries a write that failed.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            try
            {
                AtomicFile.Write(FilePath, file => JsonSerializer.Serialize(file, values));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The preferences could not be saved: {error.Message}");
            }
        }
    }

    internal static void Load()
    {
        values = [];
        if (!File.Exists(FilePath))
            return;

        try
        {
            values = Read(File.ReadAllText(FilePath));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            File.Move(FilePath, FilePath + ".damaged", overwrite: true);
            Log.Warning($"The preferences were damaged and have been set aside: {error.Message}");
        }
    }

    // Read by hand: the serializer's first use costs the start about ten milliseconds, before the first frame.
    static Dictionary<string, JsonElement> Read(string json)
    {
        var root = JsonElement.Parse(json);
        if (root.ValueKind == JsonValueKind.Null)
            return [];
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException($"The preferences are {root.ValueKind}, not an object.");
        var read = new Dictionary<string, JsonElement>();
        foreach (var member in root.EnumerateObject())
            read[member.Name] = member.Value;
        return read;
    }

    static JsonElement? Find(string key)
    {
        lock (Gate)
            return values.TryGetValue(key, out var value) ? value : null;
    }

    static void Set<T>(string key, T value)
    {
        var element = JsonSerializer.SerializeToElement(value);
        if (Find(key) is not { } old || !JsonElement.DeepEquals(old, element))
            Change(() => values[key] = element);
    }

    static void Change(Action change)
    {
        lock (Gate)
            change();
        Save();
    }
}
