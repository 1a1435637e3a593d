namespace Lumivor.Game.Messenger.StoryMedia;

/// <summary>Flashes a picture or a built-in clip over the screen. The story does not wait for it.</summary>
public sealed class Flimmerpicture(Picture imageObject, Picture videoObject, VideoPlayer player) : Component
{
    const float FlashSeconds = 3;
    const float BlackSeconds = 0.5f;

    Waiter? flash;

    public static SceneObject Build()
    {
        var player = new VideoPlayer();
        var (image, video) = (Surface("Image"), Surface("Video").With(player));
        return new SceneObject(nameof(Flimmerpicture)) { IgnoresInput = true, Clip = true }
            .Holding(image, video)
            .With(new Flimmerpicture(image, video, player));
    }

    public void Show(PreparedNode nodePrepared) => Show(nodePrepared.filename, nodePrepared.fileType);

    public void Show(string filename, string fileType)
    {
        if (fileType == MediaKind.Video)
            SetVideo(filename);
        else
            SetImage(filename);
    }

    protected override void OnCreate()
    {
        videoObject.Fill = SKColors.Black;
        Listen(NodesController.onFlimmerpicture, Show);
        Listen(player.Started, () => videoObject.Texture = player.Target);
        Listen(player.Finished, VideoEndReached);
        Listen(player.Failed, _ => SwitchOff("catch"));
    }

    static Picture Surface(string name) =>
        new(name)
        {
            Floating = true,
            Fit = PictureFit.Cover,
            Active = false,
        };

    void SetImage(string file_name) =>
        this.LoadMedia(
            MediaRef.FlashedPicture(file_name),
            texture =>
            {
                (imageObject.Texture, imageObject.Active) = (texture, true);
                StartAnimation();
            }
        );

    // Two dips a second at most: faster flashing can harm photosensitive players.
    void StartAnimation()
    {
        flash?.Cancel();
        flash = Tween(
                FlashSeconds,
                v =>
                {
                    var dips = v * FlashSeconds * 2 % 1 > 0.8f;
                    imageObject.Opacity = Math.Min(dips ? 0.55f : 1, 8 * (1 - v));
                    imageObject.Scale = new(1.06f + 0.12f * v);
                    imageObject.Position = new(dips ? 24 * MathF.Sin(v * 90) : 0, 0);
                }
            )
            .Then(EndAnimation);
    }

    void EndAnimation() => imageObject.Active = false;

    void SetVideo(string file_name)
    {
        if (Resources.PathOf("Videos/flimmervideo/" + file_name.Replace(".mp4", ""), ".mp4") is not { } path)
        {
            SwitchOff("Not found");
            return;
        }
        (videoObject.Texture, videoObject.Active) = (null, true);
        player.Open(path);
        PlayVideo();
    }

    void PlayVideo() => Wait(BlackSeconds).Then(player.Play);

    void VideoEndReached() => videoObject.Active = false;

    void SwitchOff(string reason)
    {
        Log.Warning("Flimmerpicture. SetVideo. " + reason);
        videoObject.Active = Owner.Active = false;
    }
}
