/*
 * Keeps a picture as its encoded bytes and decodes them anew for each raster asked of it. The
 * constructor checks the pixel count, fixes the orientation and makes a small trial decode, so bad
 * data throws there. Rasterize then opens its own codec, decodes no larger than needed and paints
 * the result upright at the requested size.
 */
namespace Lumivor.Engine.Drawing;

/// <summary>A JPEG or PNG picture.</summary>
sealed class EncodedTexture : Texture
{
    const long MostPixels = 64_000_000;

    readonly byte[] encoded;
    readonly string name;
    readonly SKEncodedOrigin origin;

    public EncodedTexture(byte[] encoded, string name)
    {
        (this.encoded, this.name) = (encoded, name);
        using var codec = OpenCodec();
        // The cast comes before the product: 65535 × 65535 would wrap to a negative int and pass
        // the check.
        if ((long)codec.Info.Width * codec.Info.Height > MostPixels)
            throw new InvalidDataException($"{name} has too many pixels.");
        origin = codec.EncodedOrigin;
        // The origins from LeftTop on swap the axes, so a stored 4000 × 3000 reports 3000 × 4000.
        var sideways = origin >= SKEncodedOrigin.LeftTop;
        (Width, Height) = sideways ? (codec.Info.Height, codec.Info.Width) : (codec.Info.Width, codec.Info.Height);
        // A cut-off file shows only when it is decoded, and the caller must learn of it now.
        Decode(codec, 0.125f).Dispose();
    }

    public override int Width { get; }

    public override int Height { get; }

    public long ByteCount => encoded.Length;

    /// <summary>Maps the stored picture, as a unit square, onto the upright one.</summary>
    SKMatrix Upright =>
        origin switch
        {
            SKEncodedOrigin.TopRight => new(-1, 0, 1, 0, 1, 0, 0, 0, 1),
            SKEncodedOrigin.BottomRight => new(-1, 0, 1, 0, -1, 1, 0, 0, 1),
            SKEncodedOrigin.BottomLeft => new(1, 0, 0, 0, -1, 1, 0, 0, 1),
            SKEncodedOrigin.LeftTop => new(0, 1, 0, 1, 0, 0, 0, 0, 1),
            SKEncodedOrigin.RightTop => new(0, -1, 1, 1, 0, 0, 0, 0, 1),
            SKEncodedOrigin.RightBottom => new(0, -1, 1, -1, 0, 1, 0, 0, 1),
            SKEncodedOrigin.LeftBottom => new(0, 1, 0, -1, 0, 1, 0, 0, 1),
            _ => SKMatrix.Identity,
        };

    protected override SKImage Rasterize(SKSizeI size)
    {
        using var codec = OpenCodec();
        // JPEG can be decoded in eighths of its size, which keeps a camera photo cheap.
        var needed = Math.Max(size.Width / (float)Width, size.Height / (float)Height);
        // Rounded up, so that the decode is not smaller than needed: 1100 of 4000 is 0.275, which
        // becomes 3/8.
        using var bitmap = Decode(codec, Math.Min(1, MathF.Ceiling(needed * 8) / 8));
        using var image = SKImage.FromBitmap(bitmap);
        return Paint(
            size,
            codec.Info.IsOpaque,
            canvas =>
            {
                canvas.Scale(size.Width, size.Height);
                // Applied in the unit square, before the scaling: RightTop sends the stored corner
                // (0, 0) to (1, 0).
                canvas.Concat(Upright);
                canvas.DrawImage(
                    image,
                    SKRect.Create(1, 1),
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                );
            }
        );
    }

    SKCodec OpenCodec()
    {
        using var data = SKData.CreateCopy(encoded);
        return SKCodec.Create(data) ?? throw new InvalidDataException($"{name} is not a picture.");
    }

    SKBitmap Decode(SKCodec codec, float scale)
    {
        var size = codec.GetScaledDimensions(scale);
        var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height));
        // Incomplete input counts as failure too, and the bitmap is freed here because no caller
        // receives it.
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            bitmap.Dispose();
            throw new InvalidDataException($"{name} is a damaged picture.");
        }
        // An immutable bitmap lets SKImage.FromBitmap share the pixels instead of copying them.
        bitmap.SetImmutable();
        return bitmap;
    }
}
