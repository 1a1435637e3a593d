using System.Buffers;
using System.Text.Json;

namespace Lumivor.Engine.Platform;

/// <summary>
/// The key-value preferences store. Every change is on disk at once; a value of another type reads as absent. A change
/// is one line added to the file, so that it costs the same however many keys there are; now and then the file is
/// written anew with the values as they stand.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    [ProcessWide]
    static readonly Lock Gate = new();
    static Dictionary<string, JsonElement> values = [];

    // Lines added since the file was last written whole.
    static int added;

    // Whether the last load found a change cut short, after which no added line could be read.
    static bool cutShort;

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
                added = 0;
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
        added = 0;
        if (!File.Exists(FilePath))
            return;

        try
        {
            cutShort = false;
            values = Read(File.ReadAllBytes(FilePath));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            File.Move(FilePath, FilePath + ".damaged", overwrite: true);
            Log.Warning($"The preferences were damaged and have been set aside: {error.Message}");
            return;
        }
        // Lines added behind a broken one would never be read, so the file starts over from what was read.
        if (cutShort)
            Save();
    }

    // Read by hand: the serializer's first use costs the start about ten milliseconds, before the first frame. The file
    // is the values as they stood, then an object for each change since.
    static Dictionary<string, JsonElement> Read(byte[] json)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { AllowMultipleValues = true });
        var read = new Dictionary<string, JsonElement>();
        if (!reader.Read())
            throw new JsonException("The preferences are empty.");
        var root = JsonElement.ParseValue(ref reader);
        if (root.ValueKind == JsonValueKind.Null)
            return read;
        for (; ; added++)
        {
            if (root.ValueKind != JsonValueKind.Object)
                throw new JsonException($"The preferences are {root.ValueKind}, not an object.");
            foreach (var member in root.EnumerateObject())
                read[member.Name] = member.Value;
            try
            {
                if (!reader.Read())
                    return read;
                root = JsonElement.ParseValue(ref reader);
            }
            catch (JsonException error)
            {
                // A change is written at once, so only a failing disk can have cut one short.
                Log.Warning($"The last change to the preferences was cut short: {error.Message}");
                cutShort = true;
                return read;
            }
        }
    }

    static JsonElement? Find(string key)
    {
        lock (Gate)
            return values.TryGetValue(key, out var value) ? value : null;
    }

    static void Set<T>(string key, T value)
    {
        var element = JsonSerializer.SerializeToElement(value);
        lock (Gate)
        {
            if (values.TryGetValue(key, out var old) && JsonElement.DeepEquals(old, element))
                return;
            values[key] = element;
            // Written whole once the changes outnumber the keys, so that reading it stays cheap.
            if (++added > Math.Max(64, values.Count))
                Save();
            else
                Add(key, element);
        }
    }

    static void Add(string key, JsonElement value)
    {
        var line = new ArrayBufferWriter<byte>(64);
        using (var writer = new Utf8JsonWriter(line))
        {
            writer.WriteStartObject();
            writer.WritePropertyName(key);
            value.WriteTo(writer);
            writer.WriteEndObject();
        }
        try
        {
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 1);
            // One write, which a killed process either made or did not.
            file.Write([.. line.WrittenSpan, (byte)'\n']);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be saved: {error.Message}");
        }
    }

    static void Change(Action change)
    {
        lock (Gate)
            change();
        Save();
    }
}
