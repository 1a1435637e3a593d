/*
 * Plays a level greedily: Play taps the cell that Worth rates highest until the round is over.
 * Worth estimates from the present board alone which cells a tap reaches, and adds up what the
 * missing targets make of them. It changes nothing on the board; only Round.Tap does.
 */
namespace Lumivor.Puzzles.Tiles;

/// <summary>A simple player that looks one move ahead and knows no more than the board shows. It proves levels winnable.</summary>
public static class AutoPlayer
{
    /// <summary>
    /// On a tie the first cell in reading order wins. With no cell to tap this throws, but Round
    /// reshuffles a stuck board after each move that leaves the level unwon.
    /// </summary>
    public static Cell BestTap(Round round) =>
        round.Board.Cells.Where(round.Board.CanTap).MaxBy(cell => Worth(round, cell));

    public static Cell WorstTap(Round round) =>
        round.Board.Cells.Where(round.Board.CanTap).MinBy(cell => Worth(round, cell));

    public static Round Play(Level level, int seed)
    {
        var round = new Round(level, seed);
        while (!round.IsOver)
            round.Tap(BestTap(round));
        return round;
    }

    static double Worth(Round round, Cell tapped)
    {
        var board = round.Board;
        var group = board.GroupAt(tapped);
        var obstacles = board.Cells.Where(cell => board[cell] is { IsColour: false } tile && IsWanted(tile)).ToList();
        // Only the tapped special's plain blast is estimated, not the harder one of touching
        // specials or a chain.
        var reached = board[tapped] switch
        {
            { Kind: TileKind.RowRocket } => board.Cells.Where(cell => cell.Y == tapped.Y),
            { Kind: TileKind.ColumnRocket } => board.Cells.Where(cell => cell.X == tapped.X),
            { Kind: TileKind.Bomb } => board.Cells.Where(cell => cell.StepsTo(tapped) <= 1),
            { Kind: TileKind.Prism } prism => board.Cells.Where(cell => board[cell]?.Kind == prism.Charge),
            _ => group.Union(
                group
                    .SelectMany(cell => cell.Neighbours())
                    .Where(cell => board[cell]?.Kind is TileKind.Bug or TileKind.Crate)
            ),
        };
        // Stirring the tiles beside an obstacle is what brings a group there in the end.
        var nearby = reached.Any(cell => obstacles.Any(each => each.StepsTo(cell) <= 2)) ? 2 : 0;
        // Five is where a group starts to leave a special. Five unwanted tiles rate 5 * 0.1 + 3 =
        // 3.5, more than two wanted ones at 3, if no obstacle or disk counts.
        return reached.Sum(WorthOf) + nearby + (group.Count >= 5 ? 3 : 0);

        bool IsWanted(Tile tile) => round.Missing.GetValueOrDefault(tile.Kind) > 0;

        double WorthOf(Cell cell)
        {
            if (board[cell] is not { Kind: not TileKind.Disk } tile)
                return 0;
            // Clearing a tile anywhere below a disk in its column lets the disk sink.
            var carriesDisk = Enumerable.Range(0, cell.Y).Any(y => board[cell with { Y = y }]?.Kind == TileKind.Disk);
            return (
                    !IsWanted(tile) ? 0.1
                    : tile.IsColour ? 1.5
                    : 6
                ) + (carriesDisk ? 3 : 0);
        }
    }
}
