namespace Lumivor.Puzzles.Tiles;

/// <summary>The grid: which tile lies where, what touches what, and how tiles fall and are dealt.</summary>
public sealed class Board
{
    readonly Dictionary<Cell, Tile> tiles = [];
    readonly Random chance;
    readonly int colours;

    public Board(Level level, int seed)
    {
        (chance, colours) = (new Random(seed), level.Colours);
        Cells =
        [
            .. from y in Enumerable.Range(0, level.Height)
            from x in Enumerable.Range(0, level.Width)
            where level.Rows[y][x] != Level.NoCell
            select new Cell(x, y),
        ];
        foreach (var cell in Cells)
            tiles[cell] = Level.Signs.IndexOf(level.Rows[cell.Y][cell.X]) is >= 0 and var kind
                ? new((TileKind)kind)
                : Deal();
        ShuffleIfStuck();
    }

    /// <summary>In reading order.</summary>
    public IReadOnlyList<Cell> Cells { get; }

    public Tile? this[Cell cell] => tiles.GetValueOrDefault(cell);

    public IEnumerable<(Cell Cell, Tile Tile)> Pieces =>
        Cells.Where(tiles.ContainsKey).Select(cell => (cell, tiles[cell]));

    public bool CanTap(Cell cell) => this[cell] is { IsSpecial: true } || GroupAt(cell).Count > 1;

    /// <summary>The touching tiles of one colour, or the touching specials; the given cell comes first.</summary>
    public List<Cell> GroupAt(Cell start)
    {
        if (this[start] is not { } first || !(first.IsColour || first.IsSpecial))
            return [];
        List<Cell> group = [start];
        for (var i = 0; i < group.Count; i++)
            foreach (var next in group[i].Neighbours())
                if (
                    this[next] is { } tile
                    && (first.IsSpecial ? tile.IsSpecial : tile.Kind == first.Kind)
                    && !group.Contains(next)
                )
                    group.Add(next);
        return group;
    }

    internal void Put(Cell cell, Tile tile) => tiles[cell] = tile;

    internal void Remove(Cell cell) => tiles.Remove(cell);

    internal bool IsBottom(Cell cell) => !Cells.Any(other => other.X == cell.X && other.Y > cell.Y);

    /// <summary>Tiles fall past gaps and fixed obstacles, so that no part of the board runs dry.</summary>
    internal List<Fall> Settle()
    {
        List<Fall> falls = [];
        foreach (
            var column in Cells.Where(cell => this[cell] is not { IsFixed: true }).Reverse().GroupBy(cell => cell.X)
        )
        {
            var waiting = new Queue<(int Row, Tile Tile)>(
                column.Where(tiles.ContainsKey).Select(cell => (cell.Y, tiles[cell]))
            );
            var rowAbove = 0;
            foreach (var cell in column)
            {
                var (row, tile) = waiting.TryDequeue(out var next) ? next : (--rowAbove, Deal());
                tiles[cell] = tile;
                if (row != cell.Y)
                    falls.Add(new(tile, row, cell));
            }
        }
        return falls;
    }

    /// <summary>Afterwards there is always a move. Answers whether there was none.</summary>
    internal bool ShuffleIfStuck()
    {
        if (Cells.Any(CanTap))
            return false;
        var cells = Cells.Where(cell => tiles[cell].IsColour).ToArray();
        var loose = cells.Select(cell => tiles[cell]).ToArray();
        for (var tries = 0; tries < 20; tries++)
        {
            chance.Shuffle(loose);
            foreach (var (cell, tile) in cells.Zip(loose))
                tiles[cell] = tile;
            if (cells.Any(CanTap))
                return true;
        }
        // The colours are too few or too far apart to pair up.
        tiles[cells[0]] = new(TileKind.Bomb);
        return true;
    }

    Tile Deal() => new((TileKind)chance.Next(colours));
}
