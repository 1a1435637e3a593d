namespace Lumivor.Engine.Drawing;

/// <summary>Built-in art, drawn afresh for each size from the Skia picture that the build made of its SVG.</summary>
sealed class PictureTexture : Texture
{
    readonly SKPicture picture;

    public PictureTexture(string path)
    {
        using var data = SKData.Create(path) ?? throw new IOException($"{path} cannot be read.");
        picture = SKPicture.Deserialize(data) ?? throw new InvalidDataException($"{path} is not a Skia picture.");
    }

    public override int Width => (int)picture.CullRect.Width;

    public override int Height => (int)picture.CullRect.Height;

    protected override SKImage Rasterize(SKSizeI size) =>
        Paint(
            size,
            opaque: false,
            canvas =>
            {
                canvas.Scale(size.Width / picture.CullRect.Width, size.Height / picture.CullRect.Height);
                canvas.DrawPicture(picture);
            }
        );
}
