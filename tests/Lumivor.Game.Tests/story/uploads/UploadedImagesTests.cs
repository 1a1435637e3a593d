/*
 * Checks how a picked picture is scaled, turned, stored and listed. The simulated hardware hands
 * over the file that PictureToPick names; UploadImage stores it, reports the file name to its
 * callback and adds a row for the types it lists.
 */
namespace Lumivor.Game.Tests.Story.Uploads;

public sealed class UploadedImagesTests : OnlineTest
{
    readonly List<string> stored = [];

    public UploadedImagesTests() =>
        File.WriteAllBytes(game.Hardware.PictureToPick = InDataFolder("pick.png"), Png(400, 300));

    [Fact]
    public void OnlyTheNewestAvatarIsActive()
    {
        Upload("avatar");
        Upload("avatar");
        Upload("gallery");
        Upload("other");

        // The second avatar switches off the first, while the gallery picture has no part in that.
        // The type "other" gets a file and a name but no row.
        Assert.Equal(
            [(1, 10, "avatar", 0), (2, 20, "avatar", 1), (3, 30, "gallery", 1)],
            uploadedImagesRepository.All.Select(row => (row.id, row.sort, row.type, row.active))
        );
        Assert.Equal(stored[..3], uploadedImagesRepository.All.Select(row => row.filename));
        Assert.Matches(@"^useruploads/203005171830\d{6}$", stored[3]);
        var picture = FileManager.LoadImage(stored[0]);
        Assert.Equal((150, 150), (picture.Width, picture.Height));
    }

    [Fact]
    public void ACancelledPickChangesNothing()
    {
        game.Hardware.PictureToPick = null;

        Upload("avatar");

        // The callback is not called at all, so nobody has to handle an empty name.
        Assert.Empty(stored);
        Assert.Empty(uploadedImagesRepository.All);
    }

    [Fact]
    public void APhotoIsStoredUpright()
    {
        // An Exif block with the one tag "turn clockwise", put behind the JPEG's first marker.
        var exif = Convert.FromHexString("FFE100224578696600004D4D002A00000008000101120003000000010006000000000000");
        using var landscape = new SKBitmap(40, 20);
        var jpeg = landscape.Encode(SKEncodedImageFormat.Jpeg, 90).ToArray();
        // The first marker of a JPEG takes two bytes, so the block goes in after them.
        File.WriteAllBytes(
            game.Hardware.PictureToPick = InDataFolder("pick.jpg"),
            [.. jpeg[..2], .. exif, .. jpeg[2..]]
        );

        UploadedImagesController.UploadImage("gallery");
        game.Wait(0.1);

        var picture = FileManager.LoadImage(Assert.Single(uploadedImagesRepository.All).filename ?? "");
        // The stored picture has its sides swapped: the turn was applied to the pixels.
        Assert.Equal((20, 40), (picture.Width, picture.Height));
    }

    [Fact]
    public void TheGalleryHearsOfAPictureOnceTheContentDatabaseIsIdle()
    {
        List<string> heard = [];
        UploadedImagesController.onAddGallery.Add(heard.Add);

        Database
            .GetDbManager()
            .Transaction(() =>
            {
                // Upload waits until the file is stored, yet the listeners must hear nothing while
                // the transaction is open. One frame after it they hear of the picture, once.
                Upload("gallery");
                Assert.Empty(heard);
            });
        game.Step();

        Assert.Equal(Assert.Single(stored), Assert.Single(heard));
    }

    void Upload(string type)
    {
        UploadedImagesController.UploadImage(stored.Add, type, 150, 150);
        game.Wait(0.1);
    }
}
