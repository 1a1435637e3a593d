namespace Lumivor.Puzzles.Blocks;

/// <summary>One game: the board, the tray of three pieces, the score and the countdown. The seed decides all chance.</summary>
public sealed partial class BlockGame
{
    public const int TraySize = 3;
    const int DealAttempts = 4;
    const int RescueBand = 3;

    readonly int seed;
    readonly Piece?[] tray;
    int moves;

    public BlockGame(Rules rules, int seed)
        : this(rules, seed, new(new Block?[rules.BoardSize * rules.BoardSize]), []) => Deal(new(seed));

    /// <summary>A game that starts from a prepared position.</summary>
    public BlockGame(Rules rules, int seed, Board board, IReadOnlyList<Piece?> pieces)
    {
        (Rules, this.seed, Board, Seconds) = (rules, seed, board, rules.InitialSeconds);
        tray = [.. Enumerable.Range(0, TraySize).Select(pieces.ElementAtOrDefault)];
    }

    public Rules Rules { get; }
    public Board Board { get; }
    public IReadOnlyList<Piece?> Tray => tray;
    public int Score { get; private set; }
    public int Lines { get; private set; }
    public float Seconds { get; private set; }

    /// <summary>Null while the game can go on.</summary>
    public GameOverReason? End { get; private set; }

    public void Tick(float seconds)
    {
        if (End is not null)
            return;
        Seconds = Math.Max(0, Seconds - seconds);
        if (Seconds == 0)
            End = GameOverReason.TIME_OVER;
    }

    /// <summary>Null, with nothing changed, when the move is not allowed.</summary>
    public Move? Place(int slot, Cell at)
    {
        if (End is not null || tray[slot] is not { } piece || !Board.Fits(piece, at))
            return null;

        var lines = Board.LinesCompletedBy(piece, at);
        List<Cell> placed = [.. piece.Cells.Select(cell => at + cell)];
        placed.ForEach(cell => Board[cell] = new(piece.Color));
        var removed = Board.Remove(lines.SelectMany(line => line));
        var points =
            (removed.Count * Rules.BlockScore + lines.Count * Rules.LineScore)
            * (lines.Count > 1 ? Math.Max(1, Rules.MultiLineFactor) : 1);
        var seconds = lines.Count * Rules.SecondsPerLine;
        (Score, Lines, Seconds) = (Score + points, Lines + lines.Count, Seconds + seconds);

        // A source for each move, so that a saved game needs only the seed and the count to go on as it would have.
        var random = new Random(unchecked(seed * 31 + ++moves * 7919));
        BurnFuses();
        var bomb = moves % Rules.MovesBetweenBombs == 0 ? PlantBomb(random) : null;
        tray[slot] = null;
        var dealt = tray.All(each => each is null);
        if (dealt)
            Deal(random);
        Judge();
        return new(placed, removed, lines.Count, points, seconds, bomb, dealt);
    }

    /// <summary>Lifts what ended the game, and whatever would end it again at once. Answers the blocks that went.</summary>
    public IReadOnlyDictionary<Cell, Block> Rescue()
    {
        Dictionary<Cell, Block> removed = [];
        if (End == GameOverReason.TIME_OVER)
            Seconds += Rules.RescueSeconds;
        if (End == GameOverReason.BOMB_BLAST)
            removed = Board.Remove(Board.Cells.Where(cell => Board[cell]?.Fuse <= Rules.CriticalFuse));
        if (!CanMove(tray))
            removed = removed.Concat(Board.Remove(Board.Cells.Where(IsOnMiddleCross))).ToDictionary();
        Judge();
        return removed;
    }

    /// <summary>Three rows and three columns: room for any shape.</summary>
    bool IsOnMiddleCross(Cell cell)
    {
        var first = (Board.Size - RescueBand) / 2;
        return cell.X - first is >= 0 and < RescueBand || cell.Y - first is >= 0 and < RescueBand;
    }

    bool CanMove(IEnumerable<Piece?> pieces) => pieces.OfType<Piece>().Any(Board.HasRoomFor);

    void Judge() =>
        End =
            Board.Cells.Any(cell => Board[cell]?.Fuse <= 0) ? GameOverReason.BOMB_BLAST
            : CanMove(tray) ? null
            : GameOverReason.GRID_FILLED;

    // Losing to a tray that never had a chance feels unfair, so such a one is dealt again a few times.
    void Deal(Random random)
    {
        for (var attempt = 0; attempt < DealAttempts && !CanMove(tray); attempt++)
        for (var slot = 0; slot < TraySize; slot++)
            tray[slot] = Shapes.Draw(random);
    }

    void BurnFuses()
    {
        foreach (var cell in Board.Cells)
            if (Board[cell] is { Fuse: { } fuse } bomb)
                Board[cell] = bomb with { Fuse = fuse - 1 };
    }

    /// <summary>Turns a block of the fullest line into a bomb, so that it can be cleared in time.</summary>
    Cell? PlantBomb(Random random)
    {
        var fullest = Board
            .Lines.Select(line => line.Where(cell => Board[cell] is { Fuse: null }).ToArray())
            .MaxBy(blocks => blocks.Length);
        if (fullest is not [_, ..])
            return null;
        var chosen = fullest[random.Next(fullest.Length)];
        Board[chosen] = new(Board[chosen]?.Color ?? 0, Rules.BombFuse);
        return chosen;
    }
}
