/*
 * Draws a track and, clipped to its rounded shape, a second bar of the same size that is shifted
 * left by the share still missing.
 */
namespace Lumivor.Engine.Ui;

/// <summary>A rounded bar that is filled from the left.</summary>
public class ProgressBar(string name = "") : SceneObject(name)
{
    [ProcessWide]
    static readonly SKPaint paint = new() { IsAntialias = true };

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        // Math.Clamp lets NaN through, so it is turned into 0 first.
        set => Repaint(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1));
    }

    public SKColor Color
    {
        get;
        set => Repaint(ref field, value);
    } = SKColors.White;

    public SKColor TrackColor
    {
        get;
        set => Repaint(ref field, value);
    } = new(150, 155, 165, 80);

    protected virtual SKRect Track => Box;

    protected override float ContentHeight(float width) => 16;

    protected override void DrawContent(SKCanvas canvas)
    {
        DrawRound(canvas, Track, TrackColor);
        canvas.Save();
        Corners.Round.Clip(canvas, Track);
        // At 0.25 on a track 200 wide the bar starts 150 to the left, so 50 of it shows and its
        // front end stays round.
        DrawRound(
            canvas,
            SKRect.Create(Track.Left - Track.Width * (1 - Value), Track.Top, Track.Width, Track.Height),
            Color
        );
        canvas.Restore();
    }

    protected static void DrawRound(SKCanvas canvas, SKRect box, SKColor color)
    {
        // The paint is shared by all bars, so its colour is set before each draw.
        paint.Color = color;
        Corners.Round.Draw(canvas, box, paint);
    }
}
