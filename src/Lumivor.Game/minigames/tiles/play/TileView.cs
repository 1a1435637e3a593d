/*
 * Draws one tile and animates it between cells. FallTo and SlideTo share one motion, and a new
 * move cancels the one before it and starts from the tile's present position. PlaceOf turns a cell
 * into a position, with the tile's width as the grid step.
 */
using Lumivor.Puzzles.Tiles;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Play;

/// <summary>A tile on the board.</summary>
public sealed class TileView : Picture
{
    /// <summary>
    /// The running move or bounce, kept so that the next move can cancel it and the two do not both
    /// write Position.
    /// </summary>
    Waiter? motion;

    public TileView(Tile tile, float size, Cell cell)
        : base($"{tile.Kind}", Art(tile.Kind), size)
    {
        (Anchor, IgnoresInput) = (Anchor.TopLeft, true);
        Position = PlaceOf(cell);
        if (tile.Kind == TileKind.Prism)
            Add(new Picture("Charge", Art(tile.Charge), size * 0.42f));
    }

    public static SKColor ColorOf(TileKind kind) =>
        Colors.Rgb(
            kind switch
            {
                TileKind.Red => 0xFF5277,
                TileKind.Blue => 0x39A8FF,
                TileKind.Yellow => 0xFFC93C,
                TileKind.Green => 0x45D67F,
                TileKind.Purple => 0xB070FF,
                TileKind.Bug => 0xFF8A3D,
                TileKind.Crate => 0xC98B4B,
                TileKind.Rock => 0x8E97AD,
                _ => 0xFFFFFF,
            }
        );

    /// <summary>Drops from wherever it is, and bounces.</summary>
    public void FallTo(Cell cell)
    {
        // The time grows with the root of the distance, as in free fall: 100 units take 0.11
        // seconds, 400 take 0.22. The bounce then peaks 14 units up, at v = 0.5, and ends exactly
        // on the cell.
        var (from, to) = (Position, PlaceOf(cell));
        motion?.Cancel();
        motion = Script
            .Tween(0.011f * MathF.Sqrt(Math.Abs(from.Y - to.Y)), v => Position = Vector2.Lerp(from, to, v), Ease.In)
            .Then(() => motion = Script.Tween(0.16f, v => Position = to + new Vector2(0, 56 * v * (1 - v))));
    }

    public void SlideTo(Cell cell, float seconds)
    {
        var from = Position;
        motion?.Cancel();
        motion = Script.Tween(seconds, v => Position = Vector2.Lerp(from, PlaceOf(cell), v), Ease.InOut);
    }

    public void Vanish() => Script.Tween(0.14f, v => Scale = new(Ease.OutBack(1 - v))).Then(Destroy);

    /// <summary>
    /// Rows count downwards while y points up, hence the minus: at width 100, cell (2, 3) lies at
    /// (200, -300).
    /// </summary>
    Vector2 PlaceOf(Cell cell) => new Vector2(cell.X, -cell.Y) * (Width ?? 0);
}
