/*
 * Build lays out a square tile from an icon, a picture above it and, for a locked status, a dark
 * overlay, then attaches a component that keeps the picture, the file names and the status. On
 * start that component wires the tap and loads the noise or the preview. The status is fixed at
 * construction, so a changed one needs a newly built tile.
 */
namespace Lumivor.Game.Profile.Sections;

/// <summary>A tile of a gallery. While its picture has yet to be won it shows noise, and a tap says why.</summary>
public sealed class ProfilGalleryItem(string filename, string filename_preview, string? hackStatus, Picture image)
    : Component
{
    public const string Locked = "locked";
    const string Noise = "glitch10-min";

    /// <summary>
    /// Null and empty count as open, which callers that pass no status rely on; every other value
    /// except Unlocked locks, known or not.
    /// </summary>
    public static bool IsLocked(string? hackStatus) => hackStatus is not (null or "" or GalleryController.Unlocked);

    public static SceneObject Build(string? filename, string? filename_preview, string? hackStatus = null) =>
        new SceneObject("Tile")
        {
            Aspect = 1,
            Radius = Rounding.M,
            Feedback = PressFeedback.Shrink,
        }
            .Holding(
                Kit.Icon("image", 88, ThemeType.DecisionDivider),
                new Picture("Image")
                {
                    Floating = true,
                    Fit = PictureFit.Cover,
                    Radius = Rounding.M,
                }.As(out var image),
                IsLocked(hackStatus) ? HackOverlay(hackStatus) : null
            )
            .Themed(ThemeType.Secondary)
            .With(new ProfilGalleryItem(filename ?? "", filename_preview ?? "", hackStatus, image));

    /// <summary>
    /// Only ".jpg" is dropped: "a.jpg" is asked for as "a", while other endings stay in the name.
    /// </summary>
    public void SetImage(string file) =>
        this.LoadMedia(MediaRef.Picture(file.Replace(".jpg", ""), day: 1), picture => image.Texture = picture);

    public void OnClick()
    {
        if (IsLocked(hackStatus))
            AppController.Tell("minigame.media.title", "minigame.media.text");
        else
            ChatOverlay.Open(filename, filename.Contains(".mp4") ? MediaKind.Video : MediaKind.Image);
    }

    protected override void OnStart()
    {
        Owner.Tapped = Kit.Clicking(OnClick);
        SetImage(IsLocked(hackStatus) ? Noise : filename_preview);
    }

    /// <summary>
    /// A locked status other than these two still darkens the tile, but without an icon.
    /// </summary>
    static SceneObject HackOverlay(string? hackStatus) =>
        new SceneObject("HackOverlay")
        {
            Floating = true,
            Radius = Rounding.M,
            Fill = SKColors.Black.WithOpacity(0.4f),
        }.Holding(
            hackStatus switch
            {
                GalleryController.InProgress => Kit.TintedIcon("wrench", SKColors.White, 104),
                Locked => Kit.TintedIcon("hourglass", SKColors.White, 104),
                _ => null,
            }
        );
}
