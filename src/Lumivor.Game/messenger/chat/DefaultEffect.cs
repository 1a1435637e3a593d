/*
 * Plays a video clip over the chat a given number of times and then hides itself. Show resets the
 * counter and starts the player; the player's events then do the rest, from setting the texture to
 * replaying or hiding.
 */
namespace Lumivor.Game.Messenger.Chat;

/// <summary>The interference that the story lays over the chat.</summary>
public sealed class DefaultEffect(VideoPlayer videoPlayer, Picture surface) : Component
{
    int countPlayed;

    public int loopCount { get; private set; } = 1;

    public static SceneObject Build()
    {
        var (player, surface) = (new VideoPlayer(), new Picture("Video") { Fit = PictureFit.Stretch });
        return new SceneObject(nameof(DefaultEffect)) { Active = false, IgnoresInput = true }
            .Holding(new CameraEffect(SKImageFilter.CreateBlur(7, 0)), surface)
            .With(player, new DefaultEffect(player, surface));
    }

    public void Show(int loop)
    {
        (loopCount, countPlayed) = (loop, 0);
        Owner.Active = true;
        videoPlayer.Open(Resources.PathOf("Videos/DefaultEffect", ".webm") ?? "");
        videoPlayer.Play();
    }

    protected override void OnCreate()
    {
        Listen(videoPlayer.Prepared, () => surface.Texture = videoPlayer.Target);
        Listen(videoPlayer.Finished, OnClipEnded);
        Listen(videoPlayer.Failed, _ => Owner.Active = false);
    }

    void OnClipEnded()
    {
        // Counts first, then compares: with loopCount 3 the clip restarts after the first and
        // second end and hides after the third. A count of 0 or 1 plays it once.
        if (++countPlayed < loopCount)
            videoPlayer.Play();
        else
            Owner.Active = false;
    }
}
