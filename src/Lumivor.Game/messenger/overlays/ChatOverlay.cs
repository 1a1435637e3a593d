/*
 * Shows one picture, video sign or audio sign on a black layer and closes it again. ShowOverlay
 * starts the load, and SetImage or SetVideo puts the result on show through ShowOnly, which keeps
 * a single part active. The counter showing marks each opening and closing, so that late results
 * can be told from current ones. If the opening node has released the story to the overlay,
 * HideOverlay sends the next message.
 */
namespace Lumivor.Game.Messenger.Overlays;

/// <summary>Shows a picture or a video over everything. Opened for a node that holds the story, its closing continues it.</summary>
public sealed class ChatOverlay : RestingOverlay
{
    public const string ObjectName = "Overlay";

    const float FadeSeconds = 0.2f;
    const float TallPictureWidth = 880;

    readonly Picture imageObject = new("Image") { Anchor = Anchor.Center, Active = false };
    readonly SceneObject videoObject = Kit.IconDisc("video", 240).Inactive();
    readonly SceneObject audioObject = Kit.IconDisc("volume", 240).Inactive();
    readonly SceneObject loading = Kit.Spinner(128).Inactive();
    readonly SceneObject unavailable = new Label("Unavailable", Text.Body, "overlay.unavailable") { Margin = Space.XL }
        .Centered()
        .With(new Translate())
        .Inactive();

    /// <summary>
    /// True while the story waits for this overlay to close.
    /// </summary>
    bool LoadNextMessageStop;
    int showing;

    public bool isOpen { get; private set; }

    public static SceneObject Build()
    {
        var overlay = new ChatOverlay();
        return new SceneObject(ObjectName)
        {
            Fill = SKColors.Black,
            Tapped = overlay.HideOverlay,
            Feedback = PressFeedback.None,
        }
            .Holding(
                overlay.imageObject,
                overlay.videoObject,
                overlay.audioObject,
                overlay.loading,
                overlay.unavailable,
                Kit.CloseButton(overlay.HideOverlay)
                    .Set(close => (close.Anchor, close.Margin) = (Anchor.TopRight, Space.L))
            )
            .With(overlay);
    }

    /// <summary>Shows a file of the current day in the scene's overlay, for no node of the story.</summary>
    public static void Open(string file, string type = MediaKind.Image)
    {
        // Without such a layer in the scene the call does nothing. The null node means that
        // closing will not move the story on.
        AppController
            .Layer<ChatOverlay>()
            ?.ShowOverlay(file, type, SettingsRow.language, SettingsRow.current_day, null);
    }

    /// <param name="type">"video", "audio" or, for a picture, anything else.</param>
    public void ShowOverlay(string file_name, string? type, string? lang, int day, PreparedNode? node)
    {
        // Asked only when the overlay is closed. Showing something else while it is open leaves
        // the flag from the first opening as it was, so a story that waits is still continued.
        if (node is not null && !isOpen && node.ReleaseStory())
            LoadNextMessageStop = true;

        showing++;
        isOpen = true;
        MoveIn(FadeSeconds);
        if (type == MediaKind.Video)
            Load(MediaRef.Video(file_name, day, lang), SetVideo);
        else if (type == MediaKind.Audio)
            ShowOnly(audioObject);
        else
            Load(MediaRef.Picture(file_name, day, lang), SetImage);
    }

    public void HideOverlay()
    {
        // Closing can be asked for by a tap, the close button and the video player's callback.
        // Later calls end here, so the story moves on once per opening.
        if (!isOpen)
            return;
        var holdsStory = LoadNextMessageStop;
        // Both flags are cleared before the next message is sent, so a node that opens the overlay
        // in response finds it closed and can hold the story anew.
        isOpen = LoadNextMessageStop = false;
        showing++;
        // The content stays until the fade has ended, or the picture would vanish at once and
        // leave only black to fade.
        FadeOut(FadeSeconds, () => ShowOnly(null));
        if (holdsStory)
            NodesController.DispatchNextMessage();
    }

    // A download can end after the overlay was closed, or opened for something else.
    void Load<T>(MediaRef<T> media, Action<T> show)
        where T : class
    {
        // Remembers the count at the start of the load. If it was 3 and the overlay is closed
        // meanwhile, showing is 4 and the result is dropped.
        var mine = showing;
        this.LoadMedia(
            media,
            loaded => IfStillWanted(() => show(loaded)),
            failed: () => IfStillWanted(() => ShowOnly(unavailable)),
            downloading: () => ShowOnly(loading)
        );

        void IfStillWanted(Action action)
        {
            if (mine == showing)
                action();
        }
    }

    void SetImage(Texture picture)
    {
        var canvas = (AppController.current?.mainCanvas ?? Owner).Size;
        var tallness = (float)picture.Height / picture.Width;
        // A picture that fits at full width takes it, a taller one gets the fixed width. On a
        // canvas of 1080 by 1920, a tallness of 1.5 gives 1080 by 1620; a tallness of 2 would need
        // 2160, so it becomes 880 by 1760. Still taller ones are capped at the canvas height.
        var width = canvas.X * tallness < canvas.Y ? canvas.X : TallPictureWidth;
        (imageObject.Texture, imageObject.Size) = (picture, new(width, Math.Min(width * tallness, canvas.Y)));
        ShowOnly(imageObject);
    }

    void SetVideo(string path)
    {
        ShowOnly(videoObject);
        // HideOverlay goes along as the player's callback, so that closing by that way also
        // continues a waiting story.
        AppController.ShowVideoPlayer(path, HideOverlay, bgSoundFadeIn: true, VideoPathKind.DataFolder);
    }

    void ShowOnly(SceneObject? content)
    {
        // Null matches none of the parts and so hides them all.
        foreach (var each in new[] { imageObject, videoObject, audioObject, loading, unavailable })
            each.Active = each == content;
    }
}
