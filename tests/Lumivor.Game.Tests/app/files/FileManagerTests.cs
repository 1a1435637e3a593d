/*
 * Checks how pictures, sounds and samples go in and out of the data folder through FileManager and
 * the gallery picker. The tests write real files there and look at what is loaded, saved or
 * refused.
 */
namespace Lumivor.Game.Tests.App.Files;

public class FileManagerTests : OnlineTest
{
    /// <summary>
    /// The crop takes the largest part with the shape of the target and then scales it. For 60 by
    /// 120, a 1:2 shape, 200 by 300 gives 150 by 300.
    /// </summary>
    [Theory]
    [InlineData(200, 400, 200, 200, 100, 100)]
    [InlineData(200, 300, 150, 300, 60, 120)]
    public void ACropCoversItsBoxAndKeepsTheLowerLeft(
        int width,
        int height,
        int keptWidth,
        int keptHeight,
        int cropWidth,
        int cropHeight
    )
    {
        var picture = Texture.FromBytes(Png(width, height, keptWidth, keptHeight));
        FileManager.SaveTextureLocal(picture, "useruploads/1", null, cropWidth, cropHeight);

        using var saved = SKBitmap.Decode(InDataFolder("useruploads/1.jpg"));
        Assert.Equal((cropWidth, cropHeight), (saved.Width, saved.Height));
        // JPEG does not keep colours exactly, so the pixels are compared within bounds.
        Assert.All(saved.Pixels, pixel => Assert.True(pixel.Blue > 160 && pixel.Red < 96));
    }

    [Fact]
    public void LoadersFailForMissingAndForbiddenFiles()
    {
        // With this folder in place "sub/../a" would lead to a file that exists, so the failure
        // below comes from the form of the name.
        Directory.CreateDirectory(InDataFolder("sub"));
        File.WriteAllBytes(InDataFolder("a.png"), Png(6, 6));
        Assert.Equal(6, FileManager.LoadAvatar("a").Width);
        Assert.Throws<FileNotFoundException>(() => FileManager.LoadAvatar("sub/../a"));
        // The file exists as a.png, which LoadAvatar finds and LoadImage does not.
        Assert.Throws<FileNotFoundException>(() => FileManager.LoadImage("a"));
        Assert.Throws<IOException>(() => FileManager.SaveTextureLocal(FileManager.LoadAvatar("a"), "../a"));
        // A missing video gives null, where the picture loaders throw.
        Assert.Null(FileManager.LoadVideo("a"));
    }

    [Fact]
    public void LoadAudioClipCallsBackOnlyWithASound()
    {
        File.Copy(
            Assert.IsType<string>(Resources.PathOf("Sounds/Ui/Default/Click", ".mp3")),
            InDataFolder("click.mp3")
        );
        List<string> loaded = [];
        // Nothing is called for the absent file, not even with null, so a caller must not wait for
        // an answer.
        FileManager.current.LoadAudioClip("absent", clip => loaded.Add(clip.Name));
        FileManager.current.LoadAudioClip("click", clip => loaded.Add(clip.Name));
        game.Wait(0.1);
        Assert.Equal(["click"], loaded);
    }

    [Fact]
    public void ThePickerShrinksLargePicturesAndRefusesOtherFiles()
    {
        List<(int, int)> picked = [];
        game.Hardware.PictureToPick = InDataFolder("picked");
        // The same file is rewritten for each round. 30 by 20 passes unchanged, 2880 by 1620
        // shrinks by two thirds to 1920 by 1080, and the three bytes that are no picture cause no
        // callback.
        foreach (var content in (byte[][])[Png(30, 20), Png(2880, 1620), [1, 2, 3]])
        {
            File.WriteAllBytes(InDataFolder("picked"), content);
            NativeGalleryUtility.GetImageFromGallery(picture => picked.Add((picture.Width, picture.Height)));
            game.Step();
        }
        Assert.Equal([(30, 20), (1920, 1080)], picked);
    }

    /// <summary>
    /// The bytes 4E 80 00 00 are the big-endian float 2^30, and divided by 2^31 that is 0.5. The
    /// fifth byte is no full sample and is dropped.
    /// </summary>
    [Fact]
    public void SamplesAreBigEndianAndScaled() =>
        Assert.Equal([0.5f], FileManager.ConvertByteToFloat([0x4E, 0x80, 0, 0, 9]));
}
