/*
 * Holds the strings that FileManager.GetFileExt maps to extensions; a kind without a case there,
 * such as Image, becomes jpg.
 */
namespace Lumivor.Game.App.Files;

/// <summary>The kind words that decide a media file's extension.</summary>
public static class MediaKind
{
    public const string Image = "image";
    public const string Avatar = "image_avatar";
    public const string FlashedPicture = "flimmerpicture";
    public const string ThemePreview = "theme_preview";
    public const string VipPreview = "vip_preview";
    public const string Reflinks = "reflinks";
    public const string Audio = "audio";
    public const string Video = "video";
    public const string TransparentVideo = "video-transparent";
    public const string Webm = "webm";
    public const string Zip = "zip";
    public const string Database = "db";
    /// <summary>
    /// Maps to an empty extension, so FileManager.FileName returns the name unchanged.
    /// </summary>
    public const string Bundle = "bundle";
}
