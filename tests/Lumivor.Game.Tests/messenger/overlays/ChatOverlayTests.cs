/*
 * Opens and closes the overlay that shows pictures, sound and video over a scene, and checks its
 * effect on a waiting story. Every test enters the Homescreen first, because Overlay and Image are
 * looked up in the current scene. Files are either served for download, placed in the data folder
 * or left missing on purpose.
 */
namespace Lumivor.Game.Tests.Messenger.Overlays;

public sealed class ChatOverlayTests
{
    /// <summary>
    /// Looked up anew at each use. Single throws if the scene holds no overlay or more than one, so
    /// a scene must have been entered.
    /// </summary>
    static ChatOverlay Overlay => Scenes.Root.GetAll<ChatOverlay>().Single();

    static Picture Image => Overlay.Owner.Part<Picture>("Image");

    [Fact]
    public void ClosingAPictureThatHoldsTheStoryContinuesItOnce()
    {
        using var game = new PhoneGame();
        game.Enter(SceneNames.Homescreen);
        settingsRepository.Update($"wait_for_node = 150");
        var (released, continued) = (0, 0);
        NodesController.onEndWaitForNode.Add(_ => released++);
        NodesController.onNextMessage.Add(() => continued++);

        // The node's id equals wait_for_node, so opening it releases the wait at once, even though
        // the file cannot be had. The story itself moves on when the overlay is closed, hence (1,
        // 0) here.
        Overlay.ShowOverlay("lost", "image", "de", 1, new() { id = 150, load_next_node = 0 });
        game.See("overlay.unavailable");
        Assert.Equal((1, 0), (released, continued));
        game.Tap("/Overlay/CloseBtn");
        game.Wait(1);
        // An opening without a node must not continue the story again, so both counts stay at 1.
        Overlay.ShowOverlay("lost", "image", "de", 1, null);
        Overlay.HideOverlay();
        game.Wait(1);

        Assert.Equal((1, 1), (released, continued));
        Assert.False(Overlay.IsOnScreen);
    }

    /// <summary>
    /// The wide picture fills 1080 and keeps its ratio: 50 * 10.8 = 540. The tall ones are 880
    /// wide, which gives 200 * 8.8 = 1760; 900 * 8.8 = 7920 would be too high and is cut to 1920.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 1080, 540)]
    [InlineData(100, 200, 880, 1760)]
    [InlineData(100, 900, 880, 1920)]
    public void APictureIsDownloadedAndFitsTheScreen(int width, int height, float shownWidth, float shownHeight)
    {
        using var game = new PhoneGame();
        game.ServePicture("photo.jpg", width, height);
        game.Enter(SceneNames.Homescreen);

        Overlay.ShowOverlay("photo.jpg", "jpg", "", 1, null);
        game.See("/Overlay/Image");

        Assert.Equal(new(shownWidth, shownHeight), Image.Size);
    }

    [Fact]
    public void ADownloadThatEndsLateDoesNotShowInTheNextOpening()
    {
        using var game = new PhoneGame();
        game.ServePicture("photo.jpg", 10, 10);
        game.Enter(SceneNames.Homescreen);

        Overlay.ShowOverlay("photo", "image", "de", 1, null);
        // Closing and reopening follow without any game time between, so the picture's download is
        // still under way when the sound opens. The same overlay serves both, and the late result
        // must not switch its image on.
        Overlay.HideOverlay();
        Overlay.ShowOverlay("voice", "audio", "de", 1, null);
        game.Wait(5);

        Assert.True(Overlay.IsOnScreen);
        Assert.False(Image.Active);
    }

    [Fact]
    public void AVideoPlaysInTheAppsPlayerAndClosesTheOverlayAtItsEnd()
    {
        using var game = new PhoneGame();
        File.Copy(Path.Combine(Resources.Folder, "Video/intro_video_en.mp4"), DataPath.Of("clip.mp4"));
        game.Enter(SceneNames.Homescreen);

        Overlay.ShowOverlay("clip.mp4", "video", "de", 1, null);
        game.Wait(1);
        // The overlay counts as open while the app's player covers it, so its own close button is
        // out of reach until the video ends.
        Assert.True(Overlay.isOpen);
        Assert.False(game.CanTap("/Overlay/CloseBtn"));

        game.Until(() => !Overlay.IsOnScreen, "the end of the video");
    }
}
