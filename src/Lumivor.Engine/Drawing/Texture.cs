namespace Lumivor.Engine.Drawing;

/// <summary>
/// A picture. One from a file keeps only its encoded bytes and is decoded at the size it is shown at, into a bounded
/// cache, so it needs no disposal.
/// </summary>
public abstract class Texture
{
    const int Megabyte = 1 << 20;

    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    // Main thread only, as all drawing is; each round avatar of a frame would otherwise make one.
    [ProcessWide]
    static readonly SKPaint shapePaint = new() { IsAntialias = true };

    [ProcessWide]
    static readonly BoundedCache<(string Path, DateTime Written, long Length), EncodedTexture> files = new(
        12 * Megabyte,
        texture => texture.ByteCount
    );

    [ProcessWide]
    static readonly BoundedCache<(Texture Texture, SKSizeI Size, SKColor? Tint), SKImage> rasters = new(
        40 * Megabyte,
        image => image.Info.BytesSize
    );

    public abstract int Width { get; }

    public abstract int Height { get; }

    /// <summary>Loads a JPEG or PNG file, whatever its extension, turned as its orientation tag says.</summary>
    /// <exception cref="IOException">The file is missing or unreadable.</exception>
    /// <exception cref="InvalidDataException">It is no picture, a damaged one or an absurdly large one.</exception>
    public static Texture FromFile(string path)
    {
        var file = new FileInfo(path);
        if (file.Length > 64 * Megabyte)
            throw new InvalidDataException($"{file.Name} is too large for a picture.");
        return files.GetOrAdd(
            (file.FullName, file.LastWriteTimeUtc, file.Length),
            _ => new EncodedTexture(File.ReadAllBytes(path), file.Name)
        );
    }

    public static Texture FromBytes(byte[] encoded) => new EncodedTexture(encoded, "The data");

    /// <summary>Transparent areas come out black.</summary>
    public byte[] EncodeJpeg(int quality = 85)
    {
        using var image = Rasterize(new(Width, Height));
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();
    }

    /// <summary>Draws the whole picture into <paramref name="box"/>, as sharp as the window allows.</summary>
    /// <param name="tint">Multiplies the colours.</param>
    public virtual void Draw(SKCanvas canvas, SKRect box, SKColor? tint = null)
    {
        var (image, at) = Placed(canvas, box, tint);
        if (at is { } corner)
        {
            // On whole pixels this is a plain copy: sharper, and several times faster on the CPU.
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default);
            canvas.Restore();
        }
        else
            canvas.DrawImage(image, box, smooth);
    }

    /// <summary>Draws it as <see cref="Draw"/> does, but only inside a rounded shape.</summary>
    public virtual void DrawInside(SKCanvas canvas, SKRect box, SKRect shape, Corners corners, SKColor? tint = null)
    {
        var (image, at) = Placed(canvas, box, tint);
        // The shape filled with the picture costs a fraction of a rounded clip, which the CPU builds anew each time.
        var pixels = at is { } corner
            ? canvas.TotalMatrix.Invert().PreConcat(SKMatrix.CreateTranslation(corner.X, corner.Y))
            : SKMatrix.CreateScaleTranslation(box.Width / image.Width, box.Height / image.Height, box.Left, box.Top);
        using var shader = image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            at is null ? smooth : SKSamplingOptions.Default,
            pixels
        );
        shapePaint.Shader = shader;
        canvas.Save();
        // As far as the picture goes, as a plain copy would.
        canvas.ClipRect(pixels.MapRect(SKRect.Create(image.Width, image.Height)));
        corners.Draw(canvas, shape, shapePaint);
        canvas.Restore();
        shapePaint.Shader = null;
    }

    /// <summary>A new image of exactly that size, which the caller owns.</summary>
    protected abstract SKImage Rasterize(SKSizeI size);

    private protected static SKImage Paint(SKSizeI size, bool opaque, Action<SKCanvas> draw)
    {
        var alpha = opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var surface = SKSurface.Create(
            new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, alpha)
        );
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    private protected static SKPaint? Tinting(SKColor? tint)
    {
        if (tint is not { } color)
            return null;
        using var filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        return new SKPaint { ColorFilter = filter };
    }

    /// <summary>The image for a box at its size in pixels, and the pixel where it is copied to when it needs no scaling.</summary>
    (SKImage Image, SKPoint? At) Placed(SKCanvas canvas, SKRect box, SKColor? tint)
    {
        var scale = canvas == RenderTarget.CanvasInUse ? 1 : Screen.Scale;
        var size = new SKSizeI(Pixels(box.Width * scale), Pixels(box.Height * scale));
        var image = rasters.GetOrAdd((this, size, tint), static key => key.Texture.Rasterize(key.Size, key.Tint));
        var matrix = canvas.TotalMatrix;
        var onScreen = matrix.MapRect(box);
        var unscaled = Math.Abs(onScreen.Width - size.Width) < 0.6f && Math.Abs(onScreen.Height - size.Height) < 0.6f;
        return unscaled && matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 }
            ? (image, new(MathF.Round(onScreen.Left), MathF.Round(onScreen.Top)))
            : (image, null);
    }

    // Tinted once here: on the CPU, a filter over a whole wallpaper costs more than all the rest of a frame.
    SKImage Rasterize(SKSizeI size, SKColor? tint)
    {
        if (tint is null)
            return Rasterize(size);
        using var plain = Rasterize(size);
        using var paint = Tinting(tint);
        return Paint(size, opaque: false, canvas => canvas.DrawImage(plain, 0, 0, SKSamplingOptions.Default, paint));
    }

    static int Pixels(float length) => Math.Clamp((int)MathF.Round(length), 1, 4096);
}
