namespace Lumivor.Puzzles.Blocks;

/// <summary>A place on the board, counted from the top left.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);
}
