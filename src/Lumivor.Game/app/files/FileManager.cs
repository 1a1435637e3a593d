using System.Buffers.Binary;

namespace Lumivor.Game.App.Files;

/// <summary>Names, finds and loads the media files in the data folder. Screens use <see cref="MediaOnDemand"/>.</summary>
public sealed class FileManager : Component
{
    public static FileManager current => SceneService<FileManager>.Current;

    protected override void OnCreate() => AppController.fileManager = this;

    public static string GetFileExt(string kind) =>
        kind switch
        {
            MediaKind.Avatar
            or MediaKind.FlashedPicture
            or MediaKind.ThemePreview
            or MediaKind.VipPreview
            or MediaKind.Reflinks => "png",
            MediaKind.Video => "mp4",
            MediaKind.Audio => "mp3",
            MediaKind.TransparentVideo or MediaKind.Webm => "webm",
            MediaKind.Zip => "zip",
            MediaKind.Database => "sqllite",
            MediaKind.Bundle => "",
            _ => "jpg",
        };

    /// <summary>The file that a loader reads: the kind's extension is always added.</summary>
    public static string FileName(string name, string kind) =>
        GetFileExt(kind) is [_, ..] extension ? $"{name}.{extension}" : name;

    /// <summary>The file that a download writes: a name that has an extension keeps it.</summary>
    public static string StoredName(string name, string kind) => Path.HasExtension(name) ? name : FileName(name, kind);

    public static bool CheckFileExist(string name, string kind)
    {
        Log.Info($"CheckFileExist: {DataPath.Find(FileName(name, kind)) ?? name}");
        return Existing(name, kind) is not null;
    }

    public static Texture LoadImage(string name) => Texture.FromFile(Required(name, MediaKind.Image));

    public static Texture LoadThemePreview(string name) => Texture.FromFile(Required(name, MediaKind.ThemePreview));

    public static Texture LoadAvatar(string name) => Texture.FromFile(Required(name, MediaKind.Avatar));

    public static AudioClip LoadAudio(string name) => AudioClip.FromFile(Required(name, MediaKind.Audio));

    /// <summary>The file URL of a sound that exists.</summary>
    public static string LoadAudioAlternative(string name) => "file://" + Required(name, MediaKind.Audio);

    /// <summary>Opens a sound off the main thread. A failure is logged and calls nothing.</summary>
    public void LoadAudioClip(string name, Action<AudioClip> callback) =>
        Run(async () =>
        {
            AudioClip clip;
            try
            {
                clip = await WaitFor(Work.Run(() => LoadAudio(name)));
            }
            catch (Exception error) when (IsUnusableFile(error))
            {
                Log.Warning($"LoadAudioClip: {error.Message}");
                return;
            }
            callback(clip);
        });

    /// <summary>The video's full path, or null when it is not there.</summary>
    public static string? LoadVideo(string name) => Existing(name, MediaKind.Video);

    /// <inheritdoc cref="LoadVideo"/>
    public static string? LoadVideoTransparent(string name) => Existing(name, MediaKind.TransparentVideo);

    /// <summary>Writes a JPEG. With a crop size, the picture is scaled to cover it and its lower left block is kept.</summary>
    public static void SaveTextureLocal(
        Texture texture,
        string name,
        Action? callback = null,
        int cropWidth = 0,
        int cropHeight = 0
    )
    {
        var path = DataPath.Of(StoredName(name, MediaKind.Image));
        using var cropped = cropWidth > 0 && cropHeight > 0 ? Crop(texture, cropWidth, cropHeight) : null;
        AtomicFile.WriteAllBytes(path, (cropped ?? texture).EncodeJpeg());
        callback?.Invoke();
    }

    /// <summary>Reads big-endian floats in the range of a 32-bit sample, and leaves each group of four bytes reversed.</summary>
    public static float[] ConvertByteToFloat(byte[] bytes)
    {
        const float FullScale = 2147483648f;
        var samples = new float[bytes.Length / sizeof(float)];
        for (var i = 0; i < samples.Length; i++)
        {
            var group = bytes.AsSpan(i * sizeof(float), sizeof(float));
            group.Reverse();
            samples[i] = BinaryPrimitives.ReadSingleLittleEndian(group) / FullScale;
        }
        return samples;
    }

    /// <summary>Whether a loader failed because its file is missing, broken, unreadable or not allowed.</summary>
    public static bool IsUnusableFile(Exception error) =>
        error is IOException or InvalidDataException or UnauthorizedAccessException;

    static RenderTarget Crop(Texture texture, int width, int height)
    {
        var widthDecides = (long)width * texture.Height >= (long)height * texture.Width;
        var scaledWidth = widthDecides ? width : (long)texture.Width * height / texture.Height;
        var scaledHeight = widthDecides ? (long)texture.Height * width / texture.Width : height;

        var target = new RenderTarget(width, height);
        target.Render(canvas =>
            texture.Draw(canvas, SKRect.Create(0, height - scaledHeight, scaledWidth, scaledHeight))
        );
        return target;
    }

    static string? Existing(string name, string kind) =>
        DataPath.Find(FileName(name, kind)) is { } path && File.Exists(path) ? path : null;

    static string Required(string name, string kind) =>
        Existing(name, kind) ?? throw new FileNotFoundException($"There is no media file {FileName(name, kind)}");
}
