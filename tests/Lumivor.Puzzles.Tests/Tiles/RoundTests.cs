/*
 * Plays short rounds on boards written as text and checks which cells a move hits, what it costs
 * and what it leaves behind. Start turns rows separated by slashes into a Round with three moves
 * and a fixed seed, so a case repeats exactly. Tap and Use return a Move made of waves, or null
 * when nothing happens, and Marked draws the first wave as a map of x and dots to compare with the
 * expected one.
 */
using Lumivor.Puzzles.Tiles;

namespace Lumivor.Puzzles.Tests.Tiles;

public class RoundTests
{
    /// <summary>
    /// A group spreads only through touching cells: in rrb/ybr the lower r stays. A lone * reaches
    /// one cell around itself, while a touching pair reaches two cells from either, hence columns 0
    /// to 3 and rows 0 to 2 in the last case.
    /// </summary>
    [Theory]
    [InlineData("rrb/ybr", "xx./...")]
    [InlineData("rrB/BCR/Bby", "xxx/xx./...")]
    [InlineData("-bR/ybg/gyD", "xxx/.../...")]
    [InlineData("|bg/Dbg/Ryb", "x../.../x..")]
    [InlineData("*bg/ybg/gyb", "xx./xx./...")]
    [InlineData("@bg/yrg/gyr", "x../.x./..x")]
    [InlineData("-b|/ybg/gyb", "xxx/..x/..x")]
    [InlineData("--g/ybg/gyb", "xxx/xx./xx.")]
    [InlineData("**gyb/ybgyb/gybgy/bgybg", "xxxx./xxxx./xxxx./.....")]
    public void ATapOnTheFirstCellHitsItsGroupOrItsBlast(string board, string hit) =>
        Assert.Equal(hit, Marked(board, Start(board).Tap(default)));

    [Theory]
    [InlineData(BoostKind.Hammer, "x.../....")]
    [InlineData(BoostKind.Laser, "xxxx/x...")]
    [InlineData(BoostKind.Dynamite, "xxx./xxx.")]
    public void ABoostCostsNoMove(BoostKind boost, string hit)
    {
        var round = Start("Rbyy/gyrb");
        Assert.Equal(hit, Marked("Rbyy/gyrb", round.Use(boost, default)));
        Assert.Equal(3, round.MovesLeft);
    }

    [Fact]
    public void WhatClearsNothingCostsNothing()
    {
        // The cells are a single tile, three that no tap clears and one outside the board.
        var round = Start("rDB/yyC");
        Assert.All(
            new Cell[] { new(0, 0), new(1, 0), new(2, 0), new(2, 1), new(7, 7) },
            cell => Assert.Null(round.Tap(cell))
        );
        Assert.Null(round.Use(BoostKind.Hammer, new(1, 0)));
        Assert.Equal((3, 0), (round.MovesLeft, round.Score));
    }

    [Theory]
    [InlineData("rrrr", null)]
    [InlineData("rrrrr", TileKind.RowRocket)]
    [InlineData("rr/rr/rb", TileKind.ColumnRocket)]
    [InlineData("rrrr/rrrb", TileKind.Bomb)]
    [InlineData("rrrrr/rrrrr", TileKind.Prism)]
    public void ALargeGroupLeavesASpecial(string board, TileKind? special) =>
        Assert.Equal(special, Start(board).Tap(default)?.Waves[0].Created?.Tile.Kind);

    [Fact]
    public void TilesFallPastGapsAndFixedObstaclesAndTheBoardRefills()
    {
        // Tapping the bottom pair empties column 0 below b, which drops from row 0 to row 3, past
        // the fixed R and the gap.
        var round = Start("b#yy/R###/####/rr##");
        var (blue, rock) = (round.Board[new(0, 0)], round.Board[new(0, 1)]);
        round.Tap(new(0, 3));
        Assert.Same(blue, round.Board[new(0, 3)]);
        Assert.Same(rock, round.Board[new(0, 1)]);
        Assert.Equal(round.Board.Cells, round.Board.Pieces.Select(piece => piece.Cell));
    }

    [Fact]
    public void ACrateTakesTwoHitsAndDisksLeaveThroughTheBottom()
    {
        var crate = Start("rr/Cr", TileKind.Crate);
        crate.Tap(default);
        Assert.False(crate.IsWon);
        crate.Use(BoostKind.Hammer, new(0, 1));
        Assert.True(crate.IsWon);

        var disks = Start("Db/Dy/rr", TileKind.Disk, 2);
        // Clearing the bottom row is the first wave; each disk then reaches the bottom and leaves
        // in a wave of its own.
        Assert.Equal(3, disks.Tap(new(0, 2))?.Waves.Count);
        Assert.True(disks.IsWon);
        Assert.Equal(disks.Score + 2 * Round.PointsPerSpareMove, disks.FinalScore);
        Assert.Equal(2, disks.Stars);
    }

    [Theory]
    [InlineData("rbr/brb")]
    [InlineData("r#b/#y#")]
    [InlineData("..../.CB./....")]
    public void ThereIsAlwaysAMoveUntilTheMovesRunOut(string board)
    {
        var round = Start(board);
        // Start gives 3 moves, so 47 more make exactly the 50 taps that must succeed.
        round.AddMoves(47);
        for (var moves = 0; moves < 50; moves++)
            Assert.NotNull(round.Tap(AutoPlayer.WorstTap(round)));
        Assert.Null(round.Tap(AutoPlayer.WorstTap(round)));
        Assert.Equal(0, round.Stars);
    }

    static Round Start(string board, TileKind target = TileKind.Purple, int count = 0) =>
        new(new(3, 4, [100, 200, 900], new() { [target] = Math.Max(1, count) }, board.Split('/')), seed: 1);

    static string Marked(string board, Move? move)
    {
        // A refused move has no waves and is drawn as dots only.
        var hit = move?.Waves[0].Hits.Select(each => each.Cell).ToHashSet() ?? [];
        return string.Join(
            '/',
            board
                .Split('/')
                .Select((row, y) => string.Concat(row.Select((_, x) => hit.Contains(new(x, y)) ? 'x' : '.')))
        );
    }
}
