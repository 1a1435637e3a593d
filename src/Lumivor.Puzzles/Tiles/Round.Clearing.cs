/*
 * Turns a tap or a boost into hits and blasts on one wave, before Finish lets the tiles fall. A
 * colour group goes through ClearGroup and touching specials through Ignite, while boosts enter at
 * Strike or Explode. Strike and Explode call each other, which makes chains; these end because a
 * special leaves the board before it explodes. The beat passed along grows with distance, so hits
 * far from the origin come later.
 */
namespace Lumivor.Puzzles.Tiles;

public sealed partial class Round
{
    const int RocketGroup = 5;
    const int BombGroup = 7;
    const int PrismGroup = 10;

    void ClearGroup(Wave wave, List<Cell> group, TileKind colour)
    {
        foreach (var cell in group)
            Strike(wave, cell, 0);
        // Distinct gives a crate one hit even when several tiles of the group touch it.
        foreach (var cell in group.SelectMany(cell => cell.Neighbours()).Distinct())
            if (Board[cell] is { Kind: TileKind.Bug or TileKind.Crate })
                Strike(wave, cell, 1);
        if (SpecialFor(group) is not { } kind)
            return;
        // Placed only after the strikes, or the new special would be hit with its own group. The
        // tapped cell, group[0], is empty by now.
        var special = new Tile(kind) { Charge = colour };
        Board.Put(group[0], special);
        wave.Created = (special, group[0]);
    }

    /// <summary>
    /// Five or six tiles give a rocket, seven to nine a bomb, ten or more a prism. A group as wide
    /// as it is high gets the row rocket.
    /// </summary>
    static TileKind? SpecialFor(List<Cell> group) =>
        group.Count switch
        {
            >= PrismGroup => TileKind.Prism,
            >= BombGroup => TileKind.Bomb,
            >= RocketGroup => group.DistinctBy(cell => cell.X).Count() >= group.DistinctBy(cell => cell.Y).Count()
                ? TileKind.RowRocket
                : TileKind.ColumnRocket,
            _ => null,
        };

    // All leave the board first, or one would set off the other in its plain form.
    void Ignite(Wave wave, List<Cell> group)
    {
        // The list must be made before Damage empties these cells, as the second loop still needs
        // them.
        var specials = Board.Pieces.Where(piece => group.Contains(piece.Cell)).ToList();
        foreach (var (cell, tile) in specials)
            Damage(wave, cell, tile, 0);
        foreach (var (cell, tile) in specials)
            Explode(wave, tile, cell, 0, joined: specials.Count > 1);
    }

    void Strike(Wave wave, Cell cell, int beat)
    {
        // Overlapping blasts may find a cell already emptied, which is no hit.
        if (Board[cell] is not { Kind: not TileKind.Disk } tile)
            return;
        Damage(wave, cell, tile, beat);
        if (tile.IsSpecial)
            Explode(wave, tile, cell, beat, joined: false);
    }

    /// <param name="joined">Specials that touch go off harder: a rocket flies both ways, a bomb reaches further.</param>
    void Explode(Wave wave, Tile special, Cell origin, int beat, bool joined)
    {
        TileKind[] blasts =
            joined && (special.Kind is TileKind.RowRocket or TileKind.ColumnRocket)
                ? [TileKind.RowRocket, TileKind.ColumnRocket]
                : [special.Kind];
        wave.Blasts.AddRange(blasts.Select(kind => new Blast(kind, origin, beat)));
        // OrderBy gathers the cells before the first strike, so a chain cannot change the choice.
        // A rocket at beat 0 sets off a bomb three cells away at beat 3, and the bomb hits the
        // tile above it at beat 4.
        foreach (var cell in Board.Cells.Where(cell => blasts.Any(kind => Reaches(kind, cell))).OrderBy(origin.StepsTo))
            Strike(wave, cell, beat + origin.StepsTo(cell));

        bool Reaches(TileKind kind, Cell cell) =>
            kind switch
            {
                TileKind.RowRocket => cell.Y == origin.Y,
                TileKind.ColumnRocket => cell.X == origin.X,
                TileKind.Bomb => origin.StepsTo(cell) <= (joined ? 2 : 1),
                _ => Board[cell]?.Kind == special.Charge,
            };
    }
}
