using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumivor.Puzzles.Tiles;

/// <summary>A level as its file gives it.</summary>
/// <param name="Stars">The scores for one, two and three stars.</param>
/// <param name="Rows">The board, in the signs of <see cref="Signs"/>, "." for any colour and "#" for no cell.</param>
public sealed record Level(
    int Moves,
    int Colours,
    int[] Stars,
    Dictionary<TileKind, int> Targets,
    string[] Rows,
    string? Tutorial = null
)
{
    public const char AnyColour = '.';
    public const char NoCell = '#';

    /// <summary>One sign for each <see cref="TileKind"/>, in its order.</summary>
    public const string Signs = "rbygp-|*@BCRD";

    const int MaxSide = 10;

    static readonly JsonSerializerOptions options = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public int Width => Rows[0].Length;
    public int Height => Rows.Length;

    /// <exception cref="FormatException">It is no level, or one that cannot be played.</exception>
    public static Level Parse(string json)
    {
        try
        {
            var level = JsonSerializer.Deserialize<Level>(json, options) ?? throw new JsonException("It is empty.");
            return level.Fault() is { } fault ? throw new FormatException(fault) : level;
        }
        catch (JsonException error)
        {
            throw new FormatException(error.Message, error);
        }
    }

    public int StarsFor(int score) => Stars.Count(needed => score >= needed);

    string? Fault()
    {
        if (Moves < 1 || Colours is < 2 or > 5)
            return "A level needs a move, and two to five colours.";
        if (Stars is not [> 0, _, _] || !Stars.SequenceEqual(Stars.Order()))
            return "\"stars\" must be three rising scores.";
        if (
            Height is 0 or > MaxSide
            || Rows.Any(row => row is not { Length: > 0 and <= MaxSide } || row.Length != Width)
        )
            return $"\"rows\" must be a rectangle of at most {MaxSide} by {MaxSide}.";
        var signs = string.Concat(Rows);
        if (signs.Except(Signs + AnyColour + NoCell).ToArray() is [var unknown, ..])
            return $"\"{unknown}\" is no tile.";
        if (!signs.Any(sign => sign == AnyColour || Signs[..Colours].Contains(sign)))
            return "The board has no coloured tile.";
        if (Targets.Count == 0 || Targets.Any(target => target.Value < 1 || target.Value > Supply(target.Key)))
            return "\"targets\" must ask for tiles that the board has.";
        return null;

        int Supply(TileKind kind) => (int)kind < Colours ? int.MaxValue : signs.Count(Signs[(int)kind].Equals);
    }
}
