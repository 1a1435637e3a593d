using System.Text.Json.Serialization;

namespace Lumivor.Puzzles.Blocks;

/// <summary>A shape in a colour. The pattern has "#" for a block and "/" between rows.</summary>
public sealed record Piece(string Pattern, int Color)
{
    [JsonIgnore]
    public IEnumerable<Cell> Cells =>
        Pattern
            .Split('/')
            .SelectMany(
                (row, y) => row.Index().Where(mark => mark.Item == '#').Select(mark => new Cell(mark.Index, y))
            );

    [JsonIgnore]
    public int Width => Pattern.Split('/').Max(row => row.Length);

    [JsonIgnore]
    public int Height => Pattern.Count('/') + 1;
}
