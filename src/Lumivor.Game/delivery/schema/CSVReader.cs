using System.Globalization;
using System.Text.RegularExpressions;

namespace Lumivor.Game.Delivery.Schema;

/// <summary>Reads semicolon-separated text with a header line. A value is an int, a float or a string.</summary>
public static partial class CSVReader
{
    /// <param name="file">The path of a built-in resource, without its extension.</param>
    public static async Task<List<Dictionary<string, object>>> Read(string file)
    {
        var path = Resources.PathOf(file, ".csv", ".txt") ?? throw new FileNotFoundException("No such resource.", file);
        return Parse(await File.ReadAllTextAsync(path).ConfigureAwait(false));
    }

    public static List<Dictionary<string, object>> Parse(string text)
    {
        var lines = text.Split(["\r\n", "\n\r", "\n", "\r"], StringSplitOptions.None);
        var header = Separator().Split(lines[0]);
        var rows = new List<Dictionary<string, object>>();
        foreach (var fields in lines.Skip(1).Select(line => Separator().Split(line)).Where(fields => fields[0] != ""))
        {
            rows.Add([]);
            foreach (var (column, field) in header.Zip(fields))
                rows[^1][column] = Typed(field.Trim('"').Replace("\\", ""));
        }
        return rows;
    }

    // The same file reads alike on every system; a comma is no decimal point nor thousands separator.
    static object Typed(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var integer) ? integer
        : float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number
        : text;

    [GeneratedRegex(""";(?=(?:[^"]*"[^"]*")*[^"]*$)""")]
    private static partial Regex Separator();
}
