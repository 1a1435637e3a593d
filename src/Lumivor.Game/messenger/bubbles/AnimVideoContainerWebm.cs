/*
 * Plays a looping, silent video in a bubble and bridges the wait for it with a still preview. On
 * creation a load starts for each of the two file names that is not empty: the preview goes to the
 * placeholder picture, the video to a player that draws into a render target. Play reads the
 * placeholder's texture to choose the target's size and the moment of the swap, so both depend on
 * whether the preview has arrived by then.
 */
namespace Lumivor.Game.Messenger.Bubbles;

/// <summary>An animated picture: a short transparent video, whose preview stands in for it at first.</summary>
public sealed class AnimVideoContainerWebm(Picture video, Picture placeholderImage) : Component
{
    const float PlaceholderSeconds = 1;
    const int FixedWidth = 640;
    const int FixedHeight = 554;

    readonly VideoPlayer player = video.Attach(new VideoPlayer { Loop = true, Volume = 0 });
    RenderTarget? target;

    public string filenameFromPresistence { get; init; } = "";

    public string filenamePreviewFromPresistence { get; init; } = "";

    /// <summary>Renders at the preview's size.</summary>
    public bool autoRenderTexture { get; init; }

    public bool fixRenderTexture { get; init; }

    /// <summary>Gives the view the preview's size.</summary>
    public bool naturalSizes { get; init; }

    public bool noPlaceholder { get; init; }

    protected override void OnCreate() => StartRendering();

    protected override void OnDestroy() => target?.Dispose();

    void StartRendering()
    {
        if (filenamePreviewFromPresistence != "")
            this.LoadMedia(MediaRef.Picture(filenamePreviewFromPresistence), ShowPreview);

        // Without its video the preview stays, which is better than an empty bubble.
        if (filenameFromPresistence != "")
            this.LoadMedia(MediaRef.Animation(filenameFromPresistence), Play);
    }

    void ShowPreview(Texture preview)
    {
        placeholderImage.Texture = preview;
        if (naturalSizes)
            Owner.Size = new(preview.Width, preview.Height);
    }

    void Play(string path)
    {
        var preview = placeholderImage.Texture;
        // Stays null with neither flag set, or when the automatic size has no preview to measure
        // yet; the handler below therefore asks the player for its target only once it is
        // prepared.
        player.Target = target =
            fixRenderTexture ? new(FixedWidth, FixedHeight)
            : autoRenderTexture && preview is not null ? new(preview.Width, preview.Height)
            : null;
        Listen(player.Prepared, () => video.Texture = player.Target);
        player.Open(path);
        player.Play();
        // With a preview, the still remains for one second after playback was requested.
        if (noPlaceholder || preview is null)
            ShowVideo();
        else
            Wait(PlaceholderSeconds).Then(ShowVideo);
    }

    void ShowVideo() => (video.Opacity, placeholderImage.Active) = (1, false);
}
