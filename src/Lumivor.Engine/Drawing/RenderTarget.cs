namespace Lumivor.Engine.Drawing;

/// <summary>A picture whose pixels change: a video's frames, or something drawn by code. Its maker disposes it.</summary>
public sealed class RenderTarget(int width, int height) : Texture, IDisposable
{
    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    SKImage? image;

    public override int Width => width;

    public override int Height => height;

    internal static SKCanvas? CanvasInUse { get; private set; }

    /// <summary>Tells whoever feeds the target that it is on screen.</summary>
    internal Signal BeforeDraw { get; } = new();

    /// <summary>Takes a frame of straight RGBA pixels. It is stretched to the target's size when shown.</summary>
    public void SetPixels(ReadOnlySpan<byte> rgba, int frameWidth, int frameHeight, bool opaque = false)
    {
        var alpha = opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul;
        Show(SKImage.FromPixelCopy(new SKImageInfo(frameWidth, frameHeight, SKColorType.Rgba8888, alpha), rgba));
    }

    /// <summary>Replaces the content with what <paramref name="draw"/> paints, in pixels from the top left.</summary>
    public void Render(Action<SKCanvas> draw)
    {
        var outer = CanvasInUse;
        try
        {
            Show(Paint(new(width, height), opaque: false, canvas => draw(CanvasInUse = canvas)));
        }
        finally
        {
            CanvasInUse = outer;
        }
    }

    public void Clear() => Show(null);

    /// <summary>A still copy without transparency.</summary>
    public Texture Snapshot()
    {
        using var copy = Paint(
            new(width, height),
            opaque: true,
            canvas =>
            {
                canvas.Clear(SKColors.Black);
                Draw(canvas, SKRect.Create(width, height));
            }
        );
        using var data = copy.Encode(SKEncodedImageFormat.Png, 100);
        return FromBytes(data.ToArray());
    }

    public override void Draw(SKCanvas canvas, SKRect box, SKColor? tint = null)
    {
        BeforeDraw.Raise();
        using var paint = Tinting(tint);
        if (image is not null)
            canvas.DrawImage(image, box, smooth, paint);
    }

    public override void DrawInside(SKCanvas canvas, SKRect box, SKRect shape, Corners corners, SKColor? tint = null)
    {
        canvas.Save();
        corners.Clip(canvas, shape);
        Draw(canvas, box, tint);
        canvas.Restore();
    }

    public void Dispose() => Clear();

    protected override SKImage Rasterize(SKSizeI size) =>
        Paint(size, opaque: false, canvas => Draw(canvas, SKRect.Create(size)));

    void Show(SKImage? next)
    {
        image?.Dispose();
        image = next;
        Screen.RequestRedraw();
    }
}
