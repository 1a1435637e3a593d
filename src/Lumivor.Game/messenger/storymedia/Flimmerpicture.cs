using Microsoft.Data.Sqlite;

namespace Lumivor.Game.Messenger.StoryMedia;

/// <summary>
/// Flashes a picture or a built-in clip over the screen. The story does not wait for it. A flash that a kill or a change
/// of screen cut short is shown by the next overlay, once.
/// </summary>
public sealed class Flimmerpicture(Picture imageObject, Picture videoObject, VideoPlayer player) : Component
{
    const float FlashSeconds = 3;
    const float BlackSeconds = 0.5f;

    // The nodes whose flash this overlay has taken up: one whose record outlasts its showing is not shown again.
    readonly HashSet<int> taken = [];
    Waiter? flash;
    int clip;

    public static SceneObject Build()
    {
        var player = new VideoPlayer();
        var (image, video) = (Surface("Image"), Surface("Video").With(player));
        return new SceneObject(nameof(Flimmerpicture)) { IgnoresInput = true, Clip = true }
            .Holding(image, video)
            .With(new Flimmerpicture(image, video, player));
    }

    public void Show(PreparedNode nodePrepared)
    {
        taken.Add(nodePrepared.id);
        if (nodePrepared.fileType == MediaKind.Video)
            SetVideo(nodePrepared.filename, nodePrepared.id);
        else
            SetImage(nodePrepared.filename, nodePrepared.id);
    }

    protected override void OnCreate()
    {
        videoObject.Fill = SKColors.Black;
        Listen(NodesController.onFlimmerpicture, Show);
        Listen(
            player.Started,
            () =>
            {
                videoObject.Texture = player.Target;
                Shown(clip);
            }
        );
        Listen(player.Finished, VideoEndReached);
        Listen(player.Failed, _ => SwitchOff("catch"));
    }

    protected override void OnStart() => ShowDue();

    // One at a time: a flash cut short by the next would be no flash at all.
    void ShowDue()
    {
        foreach (var id in nodesRepository.FindDueFlashes().Where(id => !taken.Contains(id)))
        {
            PreparedNode? node = null;
            if (nodesRepository.FindById(id) is [var row, ..])
                StoryStep.Attempt(() => node = NodesController.LoadMessage(row));
            if (node is not null)
            {
                Show(node);
                return;
            }
            // A newer story has taken it away, or changed it into something that cannot be shown.
            Shown(id);
        }
    }

    // Also when it cannot be shown, as without any kill.
    static void Shown(int id)
    {
        if (id == 0)
            return;
        try
        {
            nodesRepository.ForgetFlash(id);
        }
        catch (SqliteException error)
        {
            Log.Warning($"The flash of {id} may show once more: {error.Message}");
        }
    }

    static Picture Surface(string name) =>
        new(name)
        {
            Floating = true,
            Fit = PictureFit.Cover,
            Active = false,
        };

    void SetImage(string file_name, int id) =>
        this.LoadMedia(
            MediaRef.FlashedPicture(file_name),
            texture =>
            {
                (imageObject.Texture, imageObject.Active) = (texture, true);
                Shown(id);
                StartAnimation();
            },
            failed: () => Shown(id)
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

    void EndAnimation()
    {
        imageObject.Active = false;
        ShowDue();
    }

    void SetVideo(string file_name, int id)
    {
        clip = id;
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

    void VideoEndReached()
    {
        videoObject.Active = false;
        ShowDue();
    }

    void SwitchOff(string reason)
    {
        Log.Warning("Flimmerpicture. SetVideo. " + reason);
        videoObject.Active = Owner.Active = false;
        Shown(clip);
    }
}
