/*
 * Draws a piece cell by cell, with the shape copied once at construction and the theme and colour
 * looked up on every draw.
 */
using Lumivor.Puzzles.Blocks;

namespace Lumivor.Game.Minigames.Blocks.Look;

/// <summary>A piece, in the chosen theme unless it is given one.</summary>
public sealed class PieceView : SceneObject
{
    readonly Cell[] cells;
    readonly float side;

    /// <summary>
    /// The size follows from the piece's cells: 3 by 2 at a side of 76 gives 228 by 152.
    /// </summary>
    public PieceView(Piece piece, float side)
        : base("Piece") =>
        (Piece, cells, this.side, Size) = (
            piece,
            [.. piece.Cells],
            side,
            new Vector2(piece.Width, piece.Height) * side
        );

    public Piece Piece { get; }

    public BlockTheme? Theme { get; init; }

    /// <summary>Pale, because there is no room for it.</summary>
    public bool Greyed
    {
        get;
        set => Repaint(ref field, value);
    }

    protected override void DrawContent(SKCanvas canvas)
    {
        // Asked for at each draw, so a view without its own theme follows a newly applied one.
        var theme = Theme ?? BlockTheme.Current;
        var color = Greyed ? Colors.Rgb(0x625F78) : theme.ColorOf(Piece.Color);
        foreach (var cell in cells)
            theme.DrawBlock(canvas, SKRect.Create(cell.X * side, cell.Y * side, side, side), color);
    }
}
