/*
 * Covers the scene with a black screen that plays a video, with an optional control bar, close
 * button and subtitle. Build makes the screen inactive, Show opens and plays a video, and the
 * actions added through AtEnd run when it finishes, fails or is closed. These ways out go through
 * End, which hides the screen, clears the player and then runs the actions.
 */
namespace Lumivor.Game.Shell.Playback;

/// <summary>The full-screen video player. While it shows, the scene's own interface is invisible.</summary>
public sealed class VideoScreen : Component
{
    readonly VideoPlayer videoPlayerMedia = new();
    readonly SceneObject mainCanvas;
    readonly SceneObject screen;
    readonly Picture picture = new("Video") { Floating = true };
    readonly VideoControls videoPlayerUiControls;
    readonly SceneObject videoPlayerUiClose;
    readonly Label subtitle;
    /// <summary>
    /// Belongs to one showing. Hide swaps in a new list instead of clearing this one, which leaves
    /// the old list whole for End to run.
    /// </summary>
    List<Action> endings = [];

    VideoScreen(SceneObject mainCanvas)
    {
        this.mainCanvas = mainCanvas;
        videoPlayerUiControls = new VideoControls(videoPlayerMedia);
        screen = new SceneObject("VideoPlayerUi")
        {
            Fill = SKColors.Black,
            Feedback = PressFeedback.None,
            BackPressed = End,
        }
            .Holding(
                picture,
                new SceneObject("MediaPlayer")
                    .With(videoPlayerMedia)
                    .Holding(new SceneObject("MediaPlayerUsernameCustomSound").With(CustomSound)),
                new Column("Foot", Space.M) { Anchor = Anchor.BottomEdge, Padding = Space.L }.Holding(
                    new Label("Subtitle", Text.Body)
                    {
                        Color = SKColors.White,
                        Fill = Accent.Scrim,
                        Radius = Rounding.S,
                        Padding = (Space.M, Space.S),
                        Anchor = Anchor.Center,
                    }
                        .Centered()
                        .Inactive()
                        .As(out subtitle),
                    videoPlayerUiControls.Panel
                ),
                Kit.CloseButton(End)
                    .Set(close => (close.Anchor, close.Margin) = (Anchor.TopRight, Space.L))
                    .As(out videoPlayerUiClose)
            )
            .Inactive();
    }

    public AudioSource CustomSound { get; } = new();

    public static SceneObject Build(SceneObject mainCanvas)
    {
        var player = new VideoScreen(mainCanvas);
        return new SceneObject(nameof(VideoScreen)) { player.screen }.With(player);
    }

    /// <param name="path">Null goes on with the video that the player holds.</param>
    /// <param name="closable">Whether the close button shows; the back key ends any video.</param>
    public void Show(string? path, bool withControls, bool closable)
    {
        mainCanvas.Opacity = 0;
        screen.Active = true;
        // Without the control bar a tap does nothing, or the video could be paused with no icon to
        // show it.
        screen.Tapped = withControls ? videoPlayerUiControls.Toggle : null;
        videoPlayerUiControls.Panel.Active = withControls;
        videoPlayerUiClose.Active = closable;
        if (!withControls && CustomSound.Clip is not null)
            Generel.PlaySound(CustomSound);

        if (path is not null)
            videoPlayerMedia.Open(path);
        // With a null path there is no file name to look beside, so a video that is already held
        // plays without subtitles.
        videoPlayerMedia.Subtitles = withControls && path is not null ? SubtitlesBeside(path) : null;
        videoPlayerMedia.Play();
        // A video that doesn't start would leave the black screen standing. Waiting a frame lets a
        // caller add its AtEnd action right after Show and still have it run.
        if (!videoPlayerMedia.IsPlaying)
            NextFrame().Then(End);
    }

    public void AtEnd(Action ending) => endings.Add(ending);

    /// <summary>
    /// Drops the waiting endings without running them, and unlike End leaves the video unclosed.
    /// </summary>
    public void Hide()
    {
        endings = [];
        videoPlayerMedia.Stop();
        mainCanvas.Opacity = 1;
        screen.Active = false;
    }

    protected override void OnCreate()
    {
        Listen(videoPlayerMedia.Prepared, () => picture.Texture = videoPlayerMedia.Target);
        Listen(videoPlayerMedia.Started, BgSoundPlayer.DispatchFadeOutBgSound);
        // An empty text hides the label, whose padded background would otherwise still show.
        Listen(videoPlayerMedia.SubtitleChanged, text => (subtitle.Text, subtitle.Active) = (text, text != ""));
        Listen(videoPlayerMedia.Finished, End);
        Listen(
            videoPlayerMedia.Failed,
            reason =>
            {
                Log.Warning("Error: " + reason);
                // A failure counts as an end, so whatever waits for the endings goes on.
                End();
            }
        );
    }

    static Subtitles? SubtitlesBeside(string video)
    {
        // For example, intro.mp4 is looked up as intro.srt in the same folder.
        var path = Path.ChangeExtension(video, ".srt");
        if (File.Exists(path))
            return Subtitles.FromFile(path);
        Log.Info($"ShowVideoPlayer. subtitle not found. filename: {Path.GetFileNameWithoutExtension(video)} {path}");
        return null;
    }

    void End()
    {
        // Taken first, because an ending may start the next video.
        var due = endings;
        // Hide and Close must be over before the endings run, or they would stop a video that one
        // of them has just started.
        Hide();
        CustomSound.Clip = null;
        picture.Texture = null;
        videoPlayerMedia.Close();
        due.ForEach(ending => ending());
    }
}
