namespace Lumivor.Puzzles.Tiles;

/// <summary>A place on the board, counted from the top left.</summary>
public readonly record struct Cell(int X, int Y)
{
    public Cell[] Neighbours() => [new(X - 1, Y), new(X + 1, Y), new(X, Y - 1), new(X, Y + 1)];

    /// <summary>Diagonal steps count as one.</summary>
    public int StepsTo(Cell other) => Math.Max(Math.Abs(X - other.X), Math.Abs(Y - other.Y));
}
