using System.Globalization;
using System.Text.Json;

namespace Lumivor.Game.App.Wire;

// Packs and replies write numbers as strings about as often as not, so most readers go through the value's text.
// The forms with a fallback use it for a blank value only: a value of the wrong kind is an error all the same.
public sealed partial class Json
{
    /// <summary>Any scalar as text: a string's characters, a number's digits, "true" or "false".</summary>
    public string Text() =>
        Kind switch
        {
            JsonValueKind.String => String(),
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
            _ => throw Expected("a text"),
        };

    public string Text(string fallback) => TextOrNull() ?? fallback;

    public string? TextOrNull() => HasValue ? Text() : null;

    public int Int() => Number<int>(NumberStyles.Integer, "an integer");

    public int Int(int fallback) => IsBlank ? fallback : Int();

    public int Short() => Number<short>(NumberStyles.Integer, "an integer from -32768 to 32767");

    public int Short(int fallback) => IsBlank ? fallback : Short();

    public long Long() => Number<long>(NumberStyles.Integer, "an integer");

    public float Float() => Number<float>(NumberStyles.Float, "a decimal number");

    public float Float(float fallback) => IsBlank ? fallback : Float();

    public double Double() => Number<double>(NumberStyles.Float, "a decimal number");

    public double Double(double fallback) => IsBlank ? fallback : Double();

    /// <summary>A JSON integer; digits in a string are refused.</summary>
    public int StrictInt() =>
        Kind is JsonValueKind.Number && element.TryGetInt32(out var value) ? value : throw Expected("a JSON integer");

    public int StrictInt(int fallback) => HasValue ? StrictInt() : fallback;

    /// <summary>A JSON string; other scalars are refused.</summary>
    public string String()
    {
        if (!IsString)
            throw Expected("a JSON string");
        try
        {
            return element.GetString() ?? "";
        }
        // An escape may spell half of a surrogate pair, which no string can hold.
        catch (InvalidOperationException)
        {
            throw Expected("a text of whole characters");
        }
    }

    /// <summary>A JSON boolean.</summary>
    public bool Bool() => Kind is JsonValueKind.True or JsonValueKind.False ? IsTrue : throw Expected("true or false");

    public bool Bool(bool fallback) => HasValue ? Bool() : fallback;

    T Number<T>(NumberStyles style, string what)
        where T : struct, INumberBase<T> =>
        Kind is JsonValueKind.String or JsonValueKind.Number
        && T.TryParse(Text(), style, CultureInfo.InvariantCulture, out var value)
        && T.IsFinite(value)
            ? value
            : throw Expected(what);
}
