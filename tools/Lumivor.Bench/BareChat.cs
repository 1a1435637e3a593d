using Topten.RichTextKit;

namespace Lumivor.Bench;

/// <summary>The yardstick for a frame: Skia alone, drawing a wallpaper and twelve bubbles of text that is laid out.</summary>
sealed class BareChat : IDisposable
{
    const int Bubbles = 12;

    readonly SKImage wallpaper = Wallpaper(1080, 1920);
    readonly SKImage prescaled = Wallpaper(540, 960);
    readonly SKPaint fill = new() { IsAntialias = true, Color = new(40, 52, 70) };
    readonly List<TextBlock> texts = [.. Enumerable.Range(1, Bubbles).Select(LayOut)];

    /// <summary>With a phone's wallpaper of 1080 x 1920, which Skia scales to the window.</summary>
    public void Draw(SKCanvas canvas) => Draw(canvas, wallpaper);

    /// <summary>With a wallpaper of the window's size, a plain copy: the least that such a frame can cost.</summary>
    public void DrawPrescaled(SKCanvas canvas) => Draw(canvas, prescaled);

    public void Dispose()
    {
        wallpaper.Dispose();
        prescaled.Dispose();
        fill.Dispose();
    }

    void Draw(SKCanvas canvas, SKImage background)
    {
        canvas.DrawImage(background, SKRect.Create(540, 960), new SKSamplingOptions(SKFilterMode.Linear));
        foreach (var (index, text) in texts.Index())
        {
            var corner = new SKPoint(index % 2 == 0 ? 20 : 120, 80 * index);
            canvas.DrawRoundRect(SKRect.Create(corner, new(400, 70)), 18, 18, fill);
            text.Paint(canvas, corner + new SKPoint(14, 10));
        }
    }

    static TextBlock LayOut(int number)
    {
        var text = new TextBlock { MaxWidth = 372 };
        text.AddText(
            $"This is message {number}, which is long enough to need a second line.",
            Fonts.StyleOf(new(20), SKColors.White)
        );
        text.Layout();
        return text;
    }

    static SKImage Wallpaper(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        using var gradient = SKShader.CreateLinearGradient(
            default,
            new(width, height),
            [SKColors.Navy, SKColors.Teal],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = gradient };
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }
}
