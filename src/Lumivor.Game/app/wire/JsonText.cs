using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Lumivor.Game.App.Wire;

/// <summary>Writes JSON as the server expects it: no white space, members in declared order, printable ASCII only.</summary>
public static partial class JsonText
{
    [ProcessWide]
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        // The default encoder also escapes <, &, + and ', and writes a quote as \u0022.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new ReadValueConverter(), new StoredPayloadConverter() },
    };

    /// <summary>Writes public members under their own names. Properties precede fields, so a payload uses one kind.</summary>
    public static string Write(object? value) =>
        NonAscii().Replace(JsonSerializer.Serialize(value, Options), match => $"\\u{(int)match.ValueSpan[0]:X4}");

    [GeneratedRegex(@"[^\x20-\x7E]")]
    private static partial Regex NonAscii();

    sealed class StoredPayloadConverter : JsonConverter<StoredPayload>
    {
        public override StoredPayload Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            throw new NotSupportedException("Stored payloads are only sent.");

        public override void Write(Utf8JsonWriter writer, StoredPayload value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.Text);
    }

    sealed class ReadValueConverter : JsonConverter<Json>
    {
        public override Json Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            throw new NotSupportedException("Use Json.Parse");

        public override void Write(Utf8JsonWriter writer, Json value, JsonSerializerOptions options)
        {
            if (value.HasValue)
                value.Element.WriteTo(writer);
            else
                writer.WriteNullValue();
        }
    }
}
