namespace Lumivor.Puzzles.Blocks;

/// <summary>What fills a cell.</summary>
/// <param name="Fuse">For a bomb, the moves left until it explodes.</param>
public sealed record Block(int Color, int? Fuse = null);
