/*
 * Checks that loading a picture applies its orientation tag and refuses damaged data at once. Both
 * tests start from the same small JPEG, drawn and encoded on the spot, and alter its bytes.
 */
using Lumivor.Headless;

namespace Lumivor.Engine.Tests.Drawing;

public sealed class TextureTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_photo_is_turned_as_its_orientation_tag_says()
    {
        // An Exif block with the one tag "turn clockwise", put behind the JPEG's first marker.
        byte[] exif =
        [
            0xFF,
            0xE1,
            0,
            34,
            .. "Exif\0\0MM\0*"u8,
            0,
            0,
            0,
            8,
            0,
            1,
            1,
            0x12,
            0,
            3,
            0,
            0,
            0,
            1,
            0,
            6,
            0,
            0,
            0,
            0,
            0,
            0,
        ];
        var jpeg = RedOnTheLeft();
        // The first two bytes are the JPEG's start marker, and the Exif block has to follow it
        // directly.
        var photo = Texture.FromBytes([.. jpeg[..2], .. exif, .. jpeg[2..]]);
        host.Show(new Picture { Texture = photo });

        using var frame = host.Render();
        // The turn swaps the sides: 200 by 100 becomes 100 by 200.
        Assert.Equal((100, 200), (photo.Width, photo.Height));
        // Turned clockwise, the red left half lands on top and the blue right half below. The
        // limits are loose because JPEG is lossy.
        Assert.True(frame.GetPixel(270, 100) is { Red: > 200, Blue: < 50 });
        Assert.True(frame.GetPixel(270, 860) is { Red: < 50, Blue: > 200 });
    }

    [Fact]
    public void A_broken_picture_is_refused_when_it_is_loaded()
    {
        // The three inputs are no data at all, data of another kind, and a JPEG whose start is
        // intact but whose last 100 bytes are gone.
        var jpeg = RedOnTheLeft();
        Assert.All<byte[]>(
            [
                [],
                "<html>"u8.ToArray(),
                jpeg[..(jpeg.Length - 100)],
            ],
            bytes => Assert.Throws<InvalidDataException>(() => Texture.FromBytes(bytes))
        );
    }

    static byte[] RedOnTheLeft()
    {
        using var target = new RenderTarget(200, 100);
        using var red = new SKPaint { Color = SKColors.Red };
        target.Render(canvas =>
        {
            canvas.Clear(SKColors.Blue);
            canvas.DrawRect(0, 0, 100, 100, red);
        });
        return target.Snapshot().EncodeJpeg();
    }
}
