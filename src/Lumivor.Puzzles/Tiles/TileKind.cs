namespace Lumivor.Puzzles.Tiles;

/// <summary>What can lie on a cell: a colour, a special that a large group leaves, or an obstacle.</summary>
public enum TileKind
{
    Red,
    Blue,
    Yellow,
    Green,
    Purple,

    RowRocket,
    ColumnRocket,
    Bomb,

    /// <summary>Clears every tile of the colour that it was made from.</summary>
    Prism,

    /// <summary>Falls, and goes with a group beside it.</summary>
    Bug,

    /// <summary>Stays in place, and takes two hits.</summary>
    Crate,

    /// <summary>Stays in place, and yields to blasts only.</summary>
    Rock,

    /// <summary>Cannot be hit; it leaves through the bottom of the board.</summary>
    Disk,
}
