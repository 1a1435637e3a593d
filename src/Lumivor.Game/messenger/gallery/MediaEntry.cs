/*
 * Builds the square tile of a picture or video and reacts to its tap. ImageEntry creates the
 * visible parts and passes the image and the loading cover to the component, which loads the
 * preview on start. A tap opens a picture in ChatOverlay, while a video is loaded first and then
 * handed to the video player.
 */
namespace Lumivor.Game.Messenger.Gallery;

/// <summary>The tile of a picture or a video, which opens it full screen.</summary>
public sealed class MediaEntry(Media data, Picture image, SceneObject loading) : Component
{
    bool IsVideo => data.kind == MediaKind.Video;
    string FileName => data.filename ?? "";

    public static SceneObject ImageEntry(Media data)
    {
        var image = new Picture("Image") { Fit = PictureFit.Cover, Radius = Rounding.S };
        var loading = new SceneObject("Loading") { Fill = Accent.Scrim, Radius = Rounding.S }
            .Holding(Kit.Spinner())
            .Inactive();
        var entry = new MediaEntry(data, image, loading);
        return new SceneObject($"MediaEntry_{data.id}")
        {
            Aspect = 1,
            Radius = Rounding.S,
            Feedback = PressFeedback.Shrink,
            Tapped = Kit.Clicking(entry.OnClick),
        }
            .Themed(ThemeType.Secondary)
            .Holding(
                entry.IsVideo ? null : Kit.Icon("image", 96, ThemeType.TextSecondary),
                image,
                entry.IsVideo ? Kit.MediaBadge("Play", "play") : null,
                loading
            )
            .With(entry);
    }

    public void OnClick()
    {
        if (IsVideo)
            SetVideo();
        else
            ChatOverlay.Open(FileName);
    }

    protected override void OnStart() => RenderEntry();

    void RenderEntry()
    {
        // A picture that came without a preview is its own.
        var preview = data.filename_preview is null or "" && !IsVideo ? FileName : data.filename_preview;
        // A video without a preview arrives here with null or empty text, fails the pattern and
        // loads no image, so its tile keeps only the play badge.
        if (preview is [_, ..])
            SetImagePreview(preview);
    }

    void SetImagePreview(string file_name) =>
        this.LoadMedia(MediaRef.Picture(file_name), picture => image.Texture = picture);

    void SetVideo()
    {
        // The loading cover doubles as the guard against a second tap during a download. Success
        // and failure both take it away, so the video can be opened again afterwards.
        if (loading.Active)
            return;
        this.LoadMedia(
            MediaRef.Video(FileName),
            path =>
            {
                loading.Active = false;
                AppController.ShowVideoPlayer(path, null, bgSoundFadeIn: true, VideoPathKind.DataFolder);
            },
            failed: () => loading.Active = false,
            downloading: () => loading.Active = true
        );
    }
}
