namespace Lumivor.Puzzles.Blocks;

/// <summary>The square of cells.</summary>
/// <param name="blocks">Row by row; their number is a square.</param>
public sealed class Board(Block?[] blocks)
{
    public int Size { get; } = (int)Math.Sqrt(blocks.Length);

    public IEnumerable<Cell> Cells => Enumerable.Range(0, blocks.Length).Select(i => new Cell(i % Size, i / Size));

    /// <summary>All rows, then all columns.</summary>
    public IEnumerable<Cell[]> Lines =>
        Cells.GroupBy(cell => cell.Y).Concat(Cells.GroupBy(cell => cell.X)).Select(line => line.ToArray());

    public Block? this[Cell cell]
    {
        get => blocks[cell.Y * Size + cell.X];
        internal set => blocks[cell.Y * Size + cell.X] = value;
    }

    /// <summary>A board drawn as rows with "/" between them: a digit is a block of that colour.</summary>
    public static Board Parse(string rows) =>
        new([.. rows.Replace("/", "").Select(mark => char.IsAsciiDigit(mark) ? new Block(mark - '0') : null)]);

    public bool Fits(Piece piece, Cell at) => piece.Cells.All(cell => IsFree(at + cell));

    public bool HasRoomFor(Piece piece) => Cells.Any(at => Fits(piece, at));

    public List<Cell[]> LinesCompletedBy(Piece piece, Cell at)
    {
        var added = piece.Cells.Select(cell => at + cell).ToHashSet();
        return [.. Lines.Where(line => line.All(cell => this[cell] is not null || added.Contains(cell)))];
    }

    /// <summary>Empties the cells and answers what was in them.</summary>
    internal Dictionary<Cell, Block> Remove(IEnumerable<Cell> cells)
    {
        Dictionary<Cell, Block> removed = [];
        foreach (var cell in cells)
            if (this[cell] is { } block)
                (removed[cell], this[cell]) = (block, null);
        return removed;
    }

    bool IsFree(Cell cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Size && cell.Y < Size && this[cell] is null;
}
