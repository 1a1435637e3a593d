using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumivor.Game.Profile.Savegames;

/// <summary>JSON that SQLite has written already, and that goes into the document as it is.</summary>
[JsonConverter(typeof(Converter))]
sealed record RawJson(string Text)
{
    sealed class Converter : JsonConverter<RawJson>
    {
        public override RawJson Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            throw new NotSupportedException("A document is read through Json.");

        public override void Write(Utf8JsonWriter writer, RawJson value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.Text, skipInputValidation: true);
    }
}
