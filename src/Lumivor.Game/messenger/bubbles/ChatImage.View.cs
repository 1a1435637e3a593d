/*
 * Holds the visual half of ChatImage: the scene objects, the factories that arrange them, and the
 * methods that fill them. Build chooses between a bare sticker, a link card and a framed picture,
 * while ChatInstallProgress reuses the link card for an app. Each factory creates the component
 * first and then attaches it to the view made from its own objects. The pictures are filled only
 * later, when OnCreate in the other half calls the setters here.
 */
using Lumivor.Game.Shell.Progress;

namespace Lumivor.Game.Messenger.Bubbles;

public sealed partial class ChatImage
{
    const float PictureWidth = 620;
    const float MaxPictureHeight = 700;
    const float sizeSticker = 380;
    const float sizeIcon = 112;

    /// <summary>
    /// All these objects exist for every kind of bubble, although a sticker or link view holds only
    /// some of them. The shared click and load code can therefore switch them without asking which
    /// view was built.
    /// </summary>
    readonly SceneObject imageMaskObject = new("ImageMask");
    readonly Picture imageObject = new("Image");
    readonly SceneObject loadObject = Kit.Spinner().Inactive();
    readonly SceneObject retryObject = Kit.MediaBadge("Retry", "refresh").Inactive();
    readonly SceneObject playObject = Kit.MediaBadge("Play", "play").Inactive();
    readonly SceneObject waitForClick = TapHint.Build();
    readonly Picture lockObject = new("Lock", size: 88)
    {
        Floating = true,
        Anchor = Anchor.TopRight,
        Margin = Space.S,
        Active = false,
    };

    public static ChatMessage ChatMessageLeftImage(PreparedNode node) => Build(Side.Left, node);

    public static ChatMessage ChatMessageRightImage(PreparedNode node) => Build(Side.Right, node);

    public static ChatMessage ChatInstallProgress(PreparedNode node)
    {
        // The key follows the saved click count, so a bubble that is built again after the tap
        // still reads as installed.
        const string Installed = "chat.installed";
        // Forcing the type to Link sends a tap to the callback instead of the overlay. OnCreate
        // tests the node's type before it tests for Link, so the app's icon still appears.
        var image = new ChatImage(node, () => InstallPopup.ShowFor(node)) { fileType = Link };
        var view = image.LinkView(
            Translate.makeTranslation(node.headline),
            node.clicks > 0 ? Installed : "chat.install"
        );
        // Added with +=, so that a handler already on the view is kept. "Description" is the name
        // that BubbleFrame.CardLine gives to the action label.
        view.Tapped += () => view.Part<Label>("Description").Text = Translate.makeTranslation(Installed);
        return BubbleFrame.Left(view, BubbleFrame.MessageText(Side.Left, Translate.makeTranslation(node.text)));
    }

    static ChatMessage Build(Side side, PreparedNode node)
    {
        var image = new ChatImage(node);
        // The default takes every other file type, videos included. A sticker gets neither a tap
        // handler nor a hint.
        var view = node.fileType switch
        {
            Sticker => image.imageMaskObject.Holding(image.imageObject).With(image),
            Link => image.LinkView(ShortAddress(Translate.OrAsIs(node.filename)), "chat.link", side),
            _ => image.PictureView(),
        };
        return BubbleFrame.On(side, view, BubbleFrame.MessageText(side, node.text));
    }

    /// <summary>
    /// Keeps the host and path and drops the scheme, port, query and closing slash. Text that is
    /// not an absolute address is shown unchanged.
    /// </summary>
    static string ShortAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.Host + uri.AbsolutePath.TrimEnd('/') : address;

    SceneObject PictureView()
    {
        (imageObject.Radius, imageObject.Fit) = (Rounding.S, PictureFit.Cover);
        (waitForClick.Anchor, waitForClick.Margin) = (Anchor.Bottom, Space.M);
        // Inset has to come first, because it sets a padding of its own that the next call
        // removes. The height of 465 holds the place until the picture is known.
        return BubbleFrame
            .Inset(imageMaskObject, 0.25f)
            .Set(mask => (mask.Padding, mask.Size, mask.Tapped) = (0, new(PictureWidth, 465), ClickEvent))
            .Holding(imageObject, loadObject, retryObject, playObject, lockObject, waitForClick)
            .With(this);
    }

    SceneObject LinkView(string title, string actionKey, Side side = Side.Left)
    {
        (waitForClick.Floating, waitForClick.Margin) = (false, Space.XS);
        // Here the hint is part of the column below the card, whereas in the picture view it is
        // anchored to the bottom of the mask.
        return BubbleFrame
            .Inset(imageMaskObject, 0.25f)
            .Holding(
                new Column
                {
                    BubbleFrame.CardLine(side, imageObject, title, Translate.makeTranslation(actionKey)),
                    waitForClick,
                },
                lockObject
            )
            .OnTap(ClickEvent)
            .With(this);
    }

    void SetSticker(string file_name)
    {
        (imageObject.Texture, imageObject.Size) = (Resources.Texture(StickerFolder + file_name), new(sizeSticker));
        // First throws if no ancestor carries a ChatMessage, so a sticker must already sit in its
        // bubble when OnCreate runs.
        Owner.SelfAndAncestors().Select(each => each.Get<ChatMessage>()).OfType<ChatMessage>().First().HideShape();
    }

    void SetAppIcon()
    {
        imageObject.Size = new(sizeIcon);
        InstallPopup.ShowPicture(imageObject, node.filename, InstallPopup.SenderOf(node));
    }

    void SetIcon(string file_name) =>
        (imageObject.Texture, imageObject.Size) = (Resources.Texture(ArtFolder.FileIcons + file_name), new(sizeIcon));

    // A locked picture opens with its first tap.
    void SetLockIcon()
    {
        // Any other status leaves the lock hidden.
        if (node.status_type is not ("locked" or "unlocked"))
            return;
        // "locked" shows a closed lock at 0 clicks and an open one from the first click on;
        // "unlocked" is open from the start. ShowOverlay calls this again after it has counted the
        // click.
        var closed = node.status_type == "locked" && node.clicks == 0;
        lockObject.Show(LockFolder + (closed ? "closed-lock" : "open-lock"));
        lockObject.Active = true;
    }

    void ShowPicture(Texture picture)
    {
        // Also runs for the picture that replaces the first one after a click, so the play badge
        // is worked out anew each time.
        imageObject.Texture = picture;
        (loadObject.Active, retryObject.Active, playObject.Active) = (false, false, OpensVideo);
        SetSizeOfPreviewImage(picture);
    }

    /// <summary>
    /// Scales the height to the fixed width: 1000 x 500 gives 620 * 500 / 1000 = 310. A picture of
    /// 500 x 1000 would need 1240 and is held at 700, where the cover fit crops it.
    /// </summary>
    void SetSizeOfPreviewImage(Texture picture) =>
        imageMaskObject.Height = Math.Min(MaxPictureHeight, PictureWidth * picture.Height / picture.Width);
}
