namespace Lumivor.Puzzles.Tiles;

/// <summary>One piece. It keeps its identity as it falls, so that a view can follow it.</summary>
public sealed class Tile(TileKind kind)
{
    public TileKind Kind { get; } = kind;

    /// <summary>The colour that a prism clears.</summary>
    public TileKind Charge { get; init; }

    public int HitsLeft { get; internal set; } = kind == TileKind.Crate ? 2 : 1;

    public bool IsColour => Kind <= TileKind.Purple;
    public bool IsSpecial => Kind is >= TileKind.RowRocket and <= TileKind.Prism;
    public bool IsFixed => Kind is TileKind.Crate or TileKind.Rock;
}
