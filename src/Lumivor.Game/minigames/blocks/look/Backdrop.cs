/*
 * Paints a vertical gradient in the current theme's colours and lays faint, tilted blocks over it.
 * The theme is looked up at each draw, so no colours are kept between draws.
 */
namespace Lumivor.Game.Minigames.Blocks.Look;

/// <summary>The chosen theme's sky, with a few faint blocks adrift in it.</summary>
public sealed class Backdrop() : SceneObject(nameof(Backdrop))
{
    /// <summary>
    /// X and Y are fractions of the box and mark a block's centre, while Side does not scale. In a
    /// box of 1000 by 2000 the first block is centred at 60, 260.
    /// </summary>
    static readonly (float X, float Y, float Side, float Degrees)[] drifting =
    [
        (0.06f, 0.13f, 190, 18),
        (0.93f, 0.2f, 130, -24),
        (0.78f, 0.04f, 90, 40),
        (0.02f, 0.8f, 150, -15),
        (0.95f, 0.92f, 240, 22),
        (0.36f, 0.98f, 110, 35),
    ];

    protected override void DrawContent(SKCanvas canvas)
    {
        var theme = BlockTheme.Current;
        using var sky = SKShader.CreateLinearGradient(
            default,
            new(0, Box.Height),
            [Colors.Rgb(theme.Top), Colors.Rgb(theme.Bottom)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = sky };
        canvas.DrawRect(Box, paint);
        foreach (var (x, y, side, degrees) in drifting)
        {
            // Without the save and restore, each block's shift and turn would add to the next
            // one's.
            canvas.Save();
            canvas.Translate(x * Box.Width, y * Box.Height);
            canvas.RotateDegrees(degrees);
            // Centred on the origin, so the block turns about its own middle: a side of 190 runs
            // from -95 to 95.
            theme.DrawFlat(canvas, SKRect.Create(-side / 2, -side / 2, side, side), SKColors.White.WithOpacity(0.04f));
            canvas.Restore();
        }
    }
}
