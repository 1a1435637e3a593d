/*
 * Plays small hand-written boards and whole seeded games, and checks scoring, refusals, endings,
 * rescues and saves. Board texts part their rows with slashes and mark a free cell with a dot,
 * while shapes mark their blocks with #. Where two states must be equal, their saves are compared.
 */
using Lumivor.Puzzles.Blocks;

namespace Lumivor.Puzzles.Tests.Blocks;

public class BlockGameTests
{
    /// <summary>
    /// No two free cells share a side, so a single block fits but no larger connected shape does.
    /// </summary>
    const string Checkered = "1.1.1.1./.1.1.1.1/1.1.1.1./.1.1.1.1/1.1.1.1./.1.1.1.1/1.1.1.1./.1.1.1.1";

    static readonly Rules rules = new();

    /// <summary>
    /// The block lands in the middle of a 3 by 3 board. In the last case it fills row 1 and column
    /// 1 at once: 2 lines, 500 points rather than twice 130, 66 seconds, and an empty board.
    /// </summary>
    [Theory]
    [InlineData(".../.../1..", 0, 0, 2)]
    [InlineData(".../1.1/...", 1, 130, 0)]
    [InlineData(".1./.../.11", 1, 130, 1)]
    [InlineData(".1./1.1/.1.", 2, 500, 0)]
    public void FullLinesGoAndPayPointsAndTime(string board, int lines, int points, int blocksLeft)
    {
        var game = Game(board, "#", "#");

        game.Place(0, new(1, 1));

        Assert.Equal((lines, points, 60f + 3 * lines), (game.Lines, game.Score, game.Seconds));
        Assert.Equal(blocksLeft, game.Board.Cells.Count(cell => game.Board[cell] is not null));
    }

    /// <summary>
    /// The piece is two cells wide. In turn it hits the block at (1, 0), sticks out on the right,
    /// on the left and below, and is asked for from a slot that was given none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 2, 1)]
    [InlineData(0, -1, 1)]
    [InlineData(0, 0, 3)]
    [InlineData(1, 0, 1)]
    public void ARefusedMoveChangesNothing(int slot, int x, int y)
    {
        var game = Game(".1./.../...", "##");
        var before = game.Save();

        Assert.Null(game.Place(slot, new(x, y)));
        Assert.Equal(before, game.Save());
    }

    [Fact]
    public void TimeRunsOutAndARescueBringsMore()
    {
        var game = Game(".../.../...", "#");
        // Overruns the 60 seconds by 15. The rescue still leaves a full 15, so the overrun is not
        // carried as a debt.
        game.Tick(75);
        Assert.Equal(GameOverReason.TIME_OVER, game.End);
        Assert.Null(game.Place(0, new(0, 0)));

        game.Rescue();

        Assert.Equal((null, 15f), (game.End, game.Seconds));
    }

    [Theory]
    [InlineData("###/###/###")]
    [InlineData("#####")]
    [InlineData("#/#/#/#/#")]
    public void ARescueMakesRoomForTheShapeThatDidNotFit(string shape)
    {
        var game = Game(Checkered, "#", shape);
        game.Place(0, new(1, 0));
        Assert.Equal(GameOverReason.GRID_FILLED, game.End);

        game.Rescue();

        Assert.Equal((null, 0), (game.End, game.Score));
    }

    [Fact]
    public void ABombExplodesUnlessItsLastMoveClearsIt()
    {
        // Cells run row by row, with fuses of 1 at (0, 0), 9 at (0, 2) and 3 at (2, 2). A block at
        // (2, 0) fills row 0 and clears the first bomb in time; one at (2, 1) fills no line.
        BlockGame Mined() =>
            new(
                rules,
                1,
                new([new(0, 1), new(0), null, null, null, null, new(0, 9), null, new(0, 3)]),
                [new("#", 0), new("#", 0)]
            );
        var (cleared, missed) = (Mined(), Mined());

        cleared.Place(0, new(2, 0));
        missed.Place(0, new(2, 1));
        Assert.Null(cleared.End);
        Assert.Equal(GameOverReason.BOMB_BLAST, missed.End);

        // The rescue takes the bomb that went off and the one whose fuse is down to 2, but leaves
        // the one at 8.
        Assert.Equal([new(0, 0), new(2, 2)], missed.Rescue().Keys);
        Assert.Equal((null, 8), (missed.End, missed.Board[new(0, 2)]?.Fuse));
    }

    [Fact]
    public void ASavedGameGoesOnAsTheUnbrokenOneDoes()
    {
        var bombs = 0;
        for (var seed = 0; seed < 10; seed++)
        {
            var (unbroken, resumed) = (new BlockGame(rules, seed), new BlockGame(rules, seed));
            while (unbroken.End is null)
            {
                // Reloading before each move makes anything that the save leaves out show up as a
                // difference.
                resumed = BlockGame.Load(rules, resumed.Save());
                Assert.NotNull(resumed);
                bombs += PlayFirstFit(unbroken)?.Bomb is null ? 0 : 1;
                PlayFirstFit(resumed);
                Assert.Equal(unbroken.Save(), resumed.Save());
            }
            // A finished game cannot be resumed.
            Assert.Null(BlockGame.Load(rules, unbroken.Save()));
        }
        Assert.NotEqual(0, bombs);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Seconds":5}""")]
    [InlineData("""{"Seed":1,"Moves":0,"Score":0,"Lines":0,"Seconds":5,"Blocks":[null],"Tray":[]}""")]
    public void ADamagedSaveIsNoGame(string text) => Assert.Null(BlockGame.Load(rules, text));

    static BlockGame Game(string board, params string[] shapes) =>
        new(rules, 1, Board.Parse(board), [.. shapes.Select(shape => new Piece(shape, 0))]);

    /// <summary>
    /// Place is itself the trial: a refusal gives null and changes nothing. The query is lazy and
    /// stops at the first accepted move, so a call plays one move at most.
    /// </summary>
    static Move? PlayFirstFit(BlockGame game) =>
        game
            .Board.Cells.SelectMany(_ => Enumerable.Range(0, BlockGame.TraySize), (at, slot) => game.Place(slot, at))
            .FirstOrDefault(move => move is not null);
}
