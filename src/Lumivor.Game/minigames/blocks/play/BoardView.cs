/*
 * Keeps the last board it was shown and draws it together with three passing states: the preview
 * of a move, cells that have just landed and blocks that are vanishing. Show, Preview, Land and
 * Vanish change these and ask for repaints. DrawContent works out fades and sizes from Time.Now,
 * so the tweens only keep the frames coming. Bombs are child pictures instead, rebuilt by Show.
 */
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Puzzles.Blocks;

namespace Lumivor.Game.Minigames.Blocks.Play;

/// <summary>Draws a board, the preview of a move, and blocks that land or vanish.</summary>
public sealed class BoardView : SceneObject
{
    const float Rim = 20;
    const float LandSeconds = 0.18f;
    const float VanishSeconds = 0.3f;

    readonly SceneObject bombs = new("Bombs") { IgnoresInput = true };
    /// <summary>
    /// At is when the flash begins, which may still lie ahead.
    /// </summary>
    readonly List<(Cell Cell, SKColor Color, double At)> vanishing = [];
    (HashSet<Cell> Cells, double At) landed = ([], 0);
    (HashSet<Cell> Ghost, HashSet<Cell> Lines, int Color) preview = ([], [], 0);

    public BoardView(float side)
        : base("Board")
    {
        Side = side;
        (Padding, Radius, Fill) = (Rim, 40, SKColors.Black.WithOpacity(0.45f));
        Border = (SKColors.White.WithOpacity(0.12f), 3);
        Add(bombs);
    }

    /// <summary>The width of a cell.</summary>
    public float Side { get; }

    Board Board { get; set; } = new([]);

    public void Show(Board board)
    {
        Board = board;
        // The rim counts on both sides: a board of 8 with cells of 100 measures 840.
        Size = new(board.Size * Side + 2 * Rim);
        bombs.DestroyChildren();
        foreach (var cell in board.Cells)
            if (board[cell]?.Fuse is { } fuse)
                bombs.Add(Bomb(cell, fuse));
        Repaint();
    }

    /// <summary>The canvas point in the middle of some cells.</summary>
    public Vector2 MiddleOf(params IReadOnlyCollection<Cell> cells) =>
        new Vector2(CanvasBounds.Left + Rim, CanvasBounds.Top + Rim)
        + new Vector2(cells.Min(c => c.X) + cells.Max(c => c.X) + 1, cells.Min(c => c.Y) + cells.Max(c => c.Y) + 1)
            * Side
            / 2;

    /// <summary>A canvas point, measured in cells.</summary>
    public Vector2 InCells(Vector2 point) => (ToLocal(point) - new Vector2(Rim)) / Side;

    public void Preview(Piece piece, Cell? place)
    {
        // The piece's cells are offsets, so the place is added to each. Without a place both sets
        // are empty, which clears the preview.
        preview = place is { } at
            ? (
                [.. piece.Cells.Select(cell => at + cell)],
                [.. Board.LinesCompletedBy(piece, at).SelectMany(line => line)],
                piece.Color
            )
            : ([], [], 0);
        Repaint();
    }

    public void Land(IEnumerable<Cell> cells)
    {
        // Replaces the earlier set, so blocks that landed before lose their glow at once.
        landed = ([.. cells], Time.Now);
        Script.Tween(LandSeconds, _ => Repaint());
    }

    /// <summary>Shows a block that has left the board for a little longer, then flashes it away.</summary>
    public void Vanish(Cell cell, SKColor color, float delay)
    {
        var ghost = (cell, color, Time.Now + delay);
        vanishing.Add(ghost);
        // Runs through the delay as well as the flash, then drops the entry so that it is no
        // longer drawn.
        Script.Tween(delay + VanishSeconds, _ => Repaint()).Then(() => vanishing.Remove(ghost));
    }

    protected override void DrawContent(SKCanvas canvas)
    {
        var theme = BlockTheme.Current;
        foreach (var cell in Board.Cells)
        {
            var ghost = preview.Ghost.Contains(cell);
            // Tested first, because a completed line covers filled cells as well as the piece's
            // own, and all of them take the piece's colour.
            if (preview.Lines.Contains(cell))
                theme.DrawBlock(canvas, RectOf(cell), theme.ColorOf(preview.Color).Mix(SKColors.White, 0.4f));
            else if (Board[cell] is not { } block)
                theme.DrawFlat(
                    canvas,
                    RectOf(cell),
                    ghost ? theme.ColorOf(preview.Color).WithOpacity(0.5f) : SKColors.White.WithOpacity(0.07f)
                );
            else
            {
                // Falls from 1 to 0 after landing. At 0.09 seconds it is 0.5, which gives a white
                // share of 0.25 and a scale of 0.86.
                var fresh = landed.Cells.Contains(cell) ? 1 - ShareSince(landed.At, LandSeconds) : 0;
                DrawScaled(
                    canvas,
                    theme,
                    cell,
                    theme.ColorOf(block.Color).Mix(SKColors.White, 0.5f * fresh),
                    1 - 0.14f * MathF.Sin(fresh * MathF.PI)
                );
            }
        }
        // Drawn from their own list, since the board no longer holds them, and last, so that they
        // lie on top.
        foreach (var (cell, color, at) in vanishing)
        {
            // Stays 0 during the delay, which shows the block whole. The white share reaches 1
            // after a third of the flash, at 0.1 seconds.
            var share = ShareSince(at, VanishSeconds);
            DrawScaled(canvas, theme, cell, color.Mix(SKColors.White, 3 * share), Ease.OutBack(1 - share));
        }
    }

    /// <summary>
    /// The clamp gives 0 for a start that lies ahead and 1 once the time is up.
    /// </summary>
    static float ShareSince(double start, float seconds) => (float)Math.Clamp((Time.Now - start) / seconds, 0, 1);

    void DrawScaled(SKCanvas canvas, BlockTheme theme, Cell cell, SKColor color, float scale)
    {
        var rect = RectOf(cell);
        // Save and Restore keep this cell's scale from carrying over to the next.
        canvas.Save();
        canvas.Scale(scale, scale, rect.MidX, rect.MidY);
        theme.DrawBlock(canvas, rect, color);
        canvas.Restore();
    }

    SKRect RectOf(Cell cell) => SKRect.Create(Rim + cell.X * Side, Rim + cell.Y * Side, Side, Side);

    /// <summary>
    /// Rows count downwards but positions grow upwards, hence the minus before Y. A fuse of 3 or
    /// less changes colour as a warning.
    /// </summary>
    Picture Bomb(Cell cell, int fuse) =>
        new Picture("Bomb", "Images/Blocks/bomb", Side)
        {
            Anchor = Anchor.TopLeft,
            Position = new Vector2(cell.X, -cell.Y) * Side,
        }.Holding(
            new Label("Fuse", new(Side * 0.42f, 800), $"{fuse}")
            {
                Color = fuse <= 3 ? Colors.Rgb(0xFF7A6B) : SKColors.White,
                Margin = new(Top: 8),
            }.Centered()
        );
}
