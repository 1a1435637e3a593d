namespace Lumivor.Server.Packs.Sources;

/// <summary>The folder and extension under which the game asks for one kind of medium.</summary>
sealed record MediumKind(string Folder, string Extension, bool Preloaded = true)
{
    public static readonly MediumKind Picture = new("picture", ".jpg");
    public static readonly MediumKind Png = new("picture", ".png");
    public static readonly MediumKind Sound = new("sound", ".mp3");
    public static readonly MediumKind Video = new("video", ".mp4");
    public static readonly MediumKind Subtitles = new("subtitle", ".srt");
    public static readonly MediumKind Animation = new("webm", ".webm");

    // The game stores these under other names than the preloader would.
    public static readonly MediumKind Flash = new("picture", ".png", Preloaded: false);
    public static readonly MediumKind SpokenName = new("usernameaudios", "/default.mp3", Preloaded: false);
}
