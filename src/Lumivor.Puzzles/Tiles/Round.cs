namespace Lumivor.Puzzles.Tiles;

/// <summary>One attempt at a level: its moves, score and targets. The same seed and taps always play the same.</summary>
public sealed partial class Round(Level level, int seed)
{
    public const int PointsPerSpareMove = 100;

    readonly Dictionary<TileKind, int> missing = new(level.Targets);

    public Level Level { get; } = level;
    public Board Board { get; } = new(level, seed);
    public int MovesLeft { get; private set; } = level.Moves;
    public int Score { get; private set; }

    /// <summary>How many tiles each target still asks for.</summary>
    public IReadOnlyDictionary<TileKind, int> Missing => missing;

    public bool IsWon => missing.Values.All(count => count == 0);
    public bool IsOver => IsWon || MovesLeft == 0;

    /// <summary>The score with the bonus for the moves that a win leaves.</summary>
    public int FinalScore => Score + (IsWon ? MovesLeft * PointsPerSpareMove : 0);

    /// <summary>A win is worth a star, whatever the score.</summary>
    public int Stars => IsWon ? Math.Max(1, Level.StarsFor(FinalScore)) : 0;

    public void AddMoves(int count) => MovesLeft += Math.Max(0, count);

    /// <summary>Null, at no cost, when there is nothing to clear at the cell.</summary>
    public Move? Tap(Cell cell)
    {
        if (IsOver || !Board.CanTap(cell))
            return null;
        MovesLeft--;
        var (wave, group) = (new Wave(), Board.GroupAt(cell));
        if (Board[cell] is { IsColour: true } tile)
            ClearGroup(wave, group, tile.Kind);
        else
            Ignite(wave, group);
        return Finish(wave);
    }

    /// <summary>Null when the boost would hit nothing there.</summary>
    public Move? Use(BoostKind boost, Cell cell)
    {
        if (IsOver || Board[cell] is null)
            return null;
        var wave = new Wave();
        if (boost == BoostKind.Hammer)
            Strike(wave, cell, 0);
        else if (boost == BoostKind.Laser)
            Explode(wave, new(TileKind.RowRocket), cell, 0, joined: true);
        else
            Explode(wave, new(TileKind.Bomb), cell, 0, joined: true);
        return wave.Hits.Count == 0 ? null : Finish(wave);
    }

    Move Finish(Wave wave)
    {
        List<Wave> waves = [];
        while (wave.Hits.Count > 0)
        {
            wave.Falls.AddRange(Board.Settle());
            waves.Add(wave);
            wave = new();
            foreach (
                var (cell, tile) in Board.Pieces.Where(piece =>
                    piece.Tile.Kind == TileKind.Disk && Board.IsBottom(piece.Cell)
                )
            )
                Damage(wave, cell, tile, 0);
        }
        var hits = waves.Sum(each => each.Hits.Count);
        // Each tile is worth more than the one before, so that a large group pays better than two small ones.
        var points = 10 * hits + 5 * (hits * Math.Min(hits, 20) / 5);
        Score += points;
        return new(waves, points, !IsWon && Board.ShuffleIfStuck());
    }

    void Damage(Wave wave, Cell cell, Tile tile, int beat)
    {
        var gone = --tile.HitsLeft == 0;
        wave.Hits.Add(new(tile, cell, beat, gone));
        if (!gone)
            return;
        Board.Remove(cell);
        if (missing.GetValueOrDefault(tile.Kind) > 0)
            missing[tile.Kind]--;
    }
}
