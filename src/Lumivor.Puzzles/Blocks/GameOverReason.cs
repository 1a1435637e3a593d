namespace Lumivor.Puzzles.Blocks;

/// <summary>Why a game ended. The server is told the name.</summary>
public enum GameOverReason
{
    GRID_FILLED = 0,
    TIME_OVER = 1,
    BOMB_BLAST = 2,
}
