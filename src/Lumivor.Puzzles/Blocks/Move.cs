namespace Lumivor.Puzzles.Blocks;

/// <summary>What placing a piece did.</summary>
/// <param name="Bomb">Where a new bomb appeared.</param>
/// <param name="Dealt">Whether the tray was filled anew.</param>
public sealed record Move(
    IReadOnlyList<Cell> Placed,
    IReadOnlyDictionary<Cell, Block> Removed,
    int Lines,
    int Points,
    float Seconds,
    Cell? Bomb,
    bool Dealt
);
