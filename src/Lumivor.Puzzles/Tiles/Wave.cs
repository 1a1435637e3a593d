namespace Lumivor.Puzzles.Tiles;

/// <summary>One round of clearing and falling. A move takes several when disks reach the bottom.</summary>
public sealed class Wave
{
    public List<Blast> Blasts { get; } = [];
    public List<Hit> Hits { get; } = [];

    /// <summary>The special that the group left, where it was tapped.</summary>
    public (Tile Tile, Cell Cell)? Created { get; internal set; }

    public List<Fall> Falls { get; } = [];
}

/// <summary>A special going off. Its <paramref name="Beat"/> counts the ticks since the wave began.</summary>
public readonly record struct Blast(TileKind Kind, Cell Cell, int Beat);

/// <summary>A tile that was damaged or, when it is <paramref name="Gone"/>, cleared.</summary>
public readonly record struct Hit(Tile Tile, Cell Cell, int Beat, bool Gone);

/// <summary>A new tile starts in a row above the board, which is negative.</summary>
public readonly record struct Fall(Tile Tile, int FromRow, Cell To);

/// <summary>All that followed from one tap.</summary>
public sealed record Move(IReadOnlyList<Wave> Waves, int Points, bool Shuffled);
