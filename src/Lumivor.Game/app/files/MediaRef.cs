namespace Lumivor.Game.App.Files;

/// <summary>A media file: its name in the data folder, where to download it, and how to open it.</summary>
/// <param name="Open">Takes the full path and throws when the file is missing or broken.</param>
public sealed record MediaRef<T>(string FileName, string Url, Func<string, T> Open)
{
    /// <summary>The same file, downloaded from a path below the media base, such as "/backgroundloads/vip/de/a.jpg".</summary>
    public MediaRef<T> From(string mediaPath) => this with { Url = Config.GET_BACKGROUNDLODAS_URL + mediaPath };
}

/// <summary>
/// The media server's layout. A name may come with its extension; the day defaults to the current story day and the
/// language to the content language. Videos open as their full path.
/// </summary>
public static class MediaRef
{
    const string DefaultLanguage = "de";

    /// <summary>The language folder of the current content language.</summary>
    public static string Language => SettingsRow.language is [_, ..] language ? language : DefaultLanguage;

    public static MediaRef<Texture> Picture(string name, int? day = null, string? language = null) =>
        Story("picture", name, MediaKind.Image, day, language, Texture.FromFile);

    public static MediaRef<Texture> Avatar(string name, int? day = 1, string? language = null) =>
        Story("picture", name, MediaKind.Avatar, day, language, Texture.FromFile);

    public static MediaRef<Texture> ThemePreview(string name) => Avatar(name, day: null);

    /// <summary>Served as a PNG, but stored under the name of an ordinary picture.</summary>
    public static MediaRef<Texture> FlashedPicture(string name, int? day = null, string? language = null)
    {
        var stem = Stem(name, MediaKind.FlashedPicture);
        return Picture(stem) with { Url = Avatar(stem, day, language).Url };
    }

    public static MediaRef<AudioClip> Sound(string name, int? day = null, string? language = null) =>
        Story("sound", name, MediaKind.Audio, day, language, AudioClip.FromFile);

    public static MediaRef<string> Video(string name, int? day = null, string? language = null) =>
        Story("video", name, MediaKind.Video, day, language, CheckVideo);

    /// <summary>A short transparent video.</summary>
    public static MediaRef<string> Animation(string name) => Story("webm", name, MediaKind.Webm, null, null, CheckWebm);

    /// <summary>The recording behind a number that can be dialled on any day.</summary>
    public static MediaRef<AudioClip> AlwaysCall(string name) =>
        At($"/backgroundloads/alwayscalls/{Language}", name, MediaKind.Audio, AudioClip.FromFile);

    /// <summary>A clip in which the player's name is spoken.</summary>
    public static MediaRef<AudioClip> UsernameSound(string folder, string clip) =>
        Sound($"{folder}-{clip}").From($"/usernameaudios/{Language}/{folder}/{WithExtension(clip, MediaKind.Audio)}");

    public static MediaRef<Texture> Wallpaper(string name) =>
        At("/backgroundloads/wallpaper/images", name, MediaKind.Image, Texture.FromFile);

    public static MediaRef<Texture> WallpaperPreview(string name) =>
        At(
            $"/backgroundloads/wallpaper/preview/{Language}",
            name + "-preview",
            MediaKind.ThemePreview,
            Texture.FromFile
        );

    public static MediaRef<Texture> VipPreview(string name) =>
        At($"/backgroundloads/vip/{Language}/preview", name, MediaKind.VipPreview, Texture.FromFile) with
        {
            FileName = FileManager.FileName(Stem(name, MediaKind.VipPreview) + "_vip_preview", MediaKind.VipPreview),
        };

    static MediaRef<T> Story<T>(
        string folder,
        string name,
        string kind,
        int? day,
        string? language,
        Func<string, T> open
    )
    {
        language = string.IsNullOrEmpty(language) ? Language : language;
        return At($"/backgroundloads/{folder}/{language}/ep{day ?? SettingsRow.current_day}", name, kind, open);
    }

    static MediaRef<T> At<T>(string folder, string name, string kind, Func<string, T> open)
    {
        var file = WithExtension(name, kind);
        return new(file, $"{Config.GET_BACKGROUNDLODAS_URL}{folder}/{file}", open);
    }

    static string WithExtension(string name, string kind) => FileManager.FileName(Stem(name, kind), kind);

    static string Stem(string name, string kind) =>
        Path.GetExtension(name) == "." + FileManager.GetFileExt(kind) ? name[..name.LastIndexOf('.')] : name;

    static string CheckVideo(string path) => CheckMark(path, "MP4", at: 4, "ftyp"u8);

    static string CheckWebm(string path) => CheckMark(path, "WebM", at: 0, [0x1A, 0x45, 0xDF, 0xA3]);

    // Decoding is left to the player; the first bytes are enough to tell a video from an error page.
    static string CheckMark(string path, string format, int at, ReadOnlySpan<byte> mark)
    {
        using var file = File.OpenRead(path);
        Span<byte> start = stackalloc byte[8];
        file.ReadExactly(start);
        return start[at..].StartsWith(mark) ? path : throw new InvalidDataException($"{path} is no {format} file");
    }
}
