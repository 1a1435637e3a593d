namespace Lumivor.Puzzles.Blocks;

/// <summary>The numbers that a game is played by.</summary>
public sealed record Rules
{
    public int BoardSize { get; init; } = 8;
    public int BlockScore { get; init; } = 10;
    public int LineScore { get; init; } = 100;

    /// <summary>Multiplies the points of a move that clears several lines.</summary>
    public int MultiLineFactor { get; init; } = 2;
    public float InitialSeconds { get; init; } = 60;
    public float SecondsPerLine { get; init; } = 3;
    public float RescueSeconds { get; init; } = 15;
    public int MovesBetweenBombs { get; init; } = 14;
    public int BombFuse { get; init; } = 9;

    /// <summary>A rescue removes the bombs that have no more moves left than this.</summary>
    public int CriticalFuse { get; init; } = 4;
}
