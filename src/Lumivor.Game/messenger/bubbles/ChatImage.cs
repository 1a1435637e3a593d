/*
 * Decides what a picture, link or install bubble shows and what a tap on it does. OnCreate fills
 * the view by file type and starts the timer for the tap hint. A tap either opens the media in an
 * overlay, runs the callback, or opens the link and continues the story. The node's click count is
 * the shared state: it selects between the first file and the one for after a click, and also
 * drives the lock and the hint.
 */
using Lumivor.Game.Messenger.StoryMedia;

namespace Lumivor.Game.Messenger.Bubbles;

/// <summary>A bubble with a picture, a video's still, a sticker, a link or an app to install.</summary>
/// <param name="cb">What a tap on a link does, if not open its address.</param>
public sealed partial class ChatImage(PreparedNode node, Action? cb = null) : Component
{
    const string StickerFolder = "Images/Content/Sticker/";
    const string LockFolder = "Images/UI/main/";
    const string Sticker = "sticker";
    const string Link = "link";

    /// <summary>
    /// Taken from the node unless an initializer overrides it, as the install bubble does.
    /// </summary>
    string fileType { get; init; } = node.fileType;
    string iconPreview { get; init; } = node.preview;
    string imageName => node.filename;
    string imageNamePreview => node.filename_preview;
    string imageNameAfterClick => node.filename_clicked;
    string imageNamePreviewAfterClick => node.filename_clicked_preview;
    string fileTypeAfterClick => node.type_clicked;

    bool OpensAfterClickFile => node.clicks > 0 && imageNameAfterClick != "";
    bool OpensVideo => (OpensAfterClickFile ? fileTypeAfterClick : fileType) == MediaKind.Video;

    /// <summary>
    /// Before a click, the preview or else the file itself. After one, the same choice among the
    /// files for after a click; if both of those are empty, the first pair stays.
    /// </summary>
    string ShownName =>
        node.clicks > 0 && Either(imageNamePreviewAfterClick, imageNameAfterClick) is [_, ..] afterClick
            ? afterClick
            : Either(imageNamePreview, imageName);

    public void ClickEvent()
    {
        waitForClick.Active = false;
        if (fileType != Link)
            ShowOverlay();
        else if (cb is not null)
            Database.Transaction(() =>
            {
                // The callback comes first, so an exception in it leaves the click uncounted.
                cb();
                CountClick();
            });
        else
        {
            // An empty address opens nothing, yet the story goes on.
            if (imageName != "")
                Device.OpenLink(Translate.OrAsIs(imageName));
            node.ContinueStory();
        }
    }

    // Not at the start: a live bubble grows to the size that it has when it joins the list.
    protected override void OnCreate()
    {
        // The install test must stand before the Link test, because an install bubble carries the
        // type Link as well.
        if (fileType == Sticker)
            SetSticker(imageName);
        else if (node.type == "installprogress")
            SetAppIcon();
        else if (fileType == Link)
            SetIcon(iconPreview);
        else
            SetImage(ShownName);
        SetLockIcon();
        Run(WaitForClickFunc);
    }

    static string Either(string first, string second) => first != "" ? first : second;

    /// <summary>
    /// The spinner and the retry badge appear only while there is no picture. When a later file is
    /// loaded, the old picture stays in view until the new one arrives.
    /// </summary>
    void SetImage(string file_name) =>
        this.LoadMedia(
            MediaRef.Picture(file_name),
            ShowPicture,
            failed: GiveUp,
            downloading: () => (loadObject.Active, retryObject.Active) = (imageObject.Texture is null, false),
            retry: true
        );

    void GiveUp()
    {
        (loadObject.Active, retryObject.Active) = (false, imageObject.Texture is null);
        waitForClick.Active = false;
        // Without a picture ShowOverlay returns before it opens anything, so the story is moved on
        // from here.
        node.ContinueStory();
    }

    void ShowOverlay()
    {
        // If the load delivers at once, this same tap goes on to open the picture; otherwise the
        // check below ends it.
        if (retryObject.Active)
            SetImage(ShownName);
        if (imageObject.Texture is null)
            return;

        // Remembered before the click is counted, since the count can change which file is shown.
        var shown = ShownName;
        Database.Transaction(() =>
        {
            // Must run before CountClick. The first tap sees 0 clicks and opens the first file;
            // the one for after a click opens from the second tap on. In the reverse order the
            // first file would be skipped.
            Open();
            CountClick();
        });
        if (ShownName != shown)
            SetImage(ShownName);
        playObject.Active = OpensVideo;
        SetLockIcon();
    }

    void Open()
    {
        var (name, type) = OpensAfterClickFile ? (imageNameAfterClick, fileTypeAfterClick) : (imageName, fileType);
        // The video for after a click is played without the node and its custom sound, which
        // belong to the first file.
        var own = OpensAfterClickFile ? null : node;
        if (type == MediaKind.Video)
            AppController.Layer<FullscreenVideo>()?.Show(name, null, node.hide_controls == 0, own, own?.custom_sound);
        else
            AppController
                .Layer<ChatOverlay>()
                ?.ShowOverlay(name, type, SettingsRow.language, SettingsRow.current_day, node);
    }

    /// <summary>
    /// Raises the count in memory and stores that same number.
    /// </summary>
    void CountClick() => nodesRepository.SetClick(node.id, ++node.clicks);

    async Task WaitForClickFunc()
    {
        await Wait(TapHint.DelaySeconds);
        Log.Info($"WaitForClickFunc. {fileType}; load_next_node: {node.load_next_node}; clicks: {node.clicks}");
        // Checked after the delay, so a tap made in the meantime keeps the hint away.
        waitForClick.Active = node.clicks == 0 && node.HoldsStory();
    }
}
