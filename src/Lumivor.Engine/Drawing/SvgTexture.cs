using Svg.Skia;

namespace Lumivor.Engine.Drawing;

/// <summary>Built-in art, drawn afresh for each size. Downloaded files never come this way.</summary>
sealed class SvgTexture : Texture
{
    // The picture lives only as long as the document that made it.
    readonly SKSvg document = new();
    readonly SKPicture picture;

    public SvgTexture(string path) =>
        picture = document.Load(path) ?? throw new InvalidDataException($"{path} is not an SVG picture.");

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
