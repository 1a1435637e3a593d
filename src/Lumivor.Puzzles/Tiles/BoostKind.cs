namespace Lumivor.Puzzles.Tiles;

/// <summary>A tool that is aimed at a cell and costs no move.</summary>
public enum BoostKind
{
    /// <summary>Hits that cell.</summary>
    Hammer,

    /// <summary>Hits its row and its column.</summary>
    Laser,

    /// <summary>Hits everything within two steps.</summary>
    Dynamite,
}
