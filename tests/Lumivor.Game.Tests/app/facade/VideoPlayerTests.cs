/*
 * Checks the video player over a page: how it ends, its controls and subtitles, and one video
 * following another. The constructor puts a real clip into the data folder and shows a page with a
 * label, whose visibility tells whether the interface is back. The field ends counts the
 * callbacks.
 */
namespace Lumivor.Game.Tests.App.Facade;

public sealed class VideoPlayerTests : OnlineTest
{
    int ends;

    public VideoPlayerTests()
    {
        File.Copy(Path.Combine(Resources.Folder, "Video/intro_video_en.mp4"), InDataFolder("clip.mp4"));
        game.Show(PhoneScene.Build(Kit.Page().Holding(Kit.Label("Text", Text.Body, text: "The page"))));
    }

    static VideoPlayer Player => Scenes.Find<VideoPlayer>("MediaPlayer")!;

    /// <summary>
    /// A missing file, a path out of the folder and null must all end like a video that was played
    /// or closed.
    /// </summary>
    [Theory]
    [InlineData("clip.mp4", false)]
    [InlineData("clip.mp4", true)]
    [InlineData("missing.mp4", false)]
    [InlineData("../clip.mp4", false)]
    [InlineData(null, false)]
    public void HoweverAVideoEndsTheInterfaceReturnsAndTheCallbackRunsOnce(string? file, bool close)
    {
        AppController.ShowVideoPlayer(file, () => ends++, true, VideoPathKind.DataFolder);
        // The interface is hidden at once, even if there is nothing to play.
        Assert.Equal(0, AppController.current!.mainCanvas.Opacity);
        if (close)
            game.Tap("/VideoPlayerUi/CloseBtn");

        game.Wait(close ? 1 : 15);
        Assert.True(game.Sees("The page"));
        // The further wait would reveal a second callback, for example one at the natural end of a
        // clip that was closed early.
        game.Wait(15);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void TheControlsPauseAndSeekAndSubtitlesFollow()
    {
        // Subtitles are found by the clip's name with the extension .srt. The cue from 5 to 9
        // seconds has to cover the middle of the clip.
        File.WriteAllText(InDataFolder("clip.srt"), "1\n00:00:05,000 --> 00:00:09,000\nHalfway\n");
        AppController.ShowVideoPlayer("clip.mp4", null, false, VideoPathKind.DataFolder);
        game.Wait(1);

        game.Tap("/PlayPause");
        // The tap lands in the middle of the bar and so seeks to half the length. As the player is
        // paused, the position is still there 20 seconds later.
        game.Tap("/Controls/Position");
        game.Wait(20);

        Assert.Equal(Player.Length / 2, Player.Position, tolerance: 0.2);
        Assert.True(game.Sees("Halfway"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVideoWithoutControlsTakesNoTapsButTheBackKeyAndMayFollowAnother(bool closable)
    {
        // The second video is started from the callback of the first, and ends counts just the
        // second.
        Play(() => Play(() => ends++));
        game.Wait(1);
        game.TapAt(new(540, 900));
        game.Wait(1);
        Assert.True(Player.IsPlaying);
        Assert.Equal(closable, game.CanTap("/VideoPlayerUi/CloseBtn"));

        // The back key ends the first video even when it has no close button. The player still
        // runs afterwards because the second video has taken over.
        game.PressKey(Key.Escape);
        game.Wait(1);
        Assert.True(Player.IsPlaying);
        Assert.Equal(0, ends);
        game.Until(() => ends == 1, "the second video to end");

        void Play(Action then) =>
            AppController.ShowVideoPlayerNoControls("clip.mp4", then, false, VideoPathKind.DataFolder, closable);
    }
}
