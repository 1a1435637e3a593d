using System.Collections.Concurrent;

namespace Lumivor.Engine.Media;

/// <summary>An MP3 file known to be playable. It holds no samples: they are decoded while it plays.</summary>
public sealed class AudioClip
{
    [ProcessWide]
    static readonly ConcurrentDictionary<string, AudioClip> builtIn = new();

    AudioClip(string filePath, float length) => (FilePath, Length) = (filePath, length);

    public string FilePath { get; }

    public string Name => Path.GetFileNameWithoutExtension(FilePath);

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>Throws a <see cref="MediaException"/> for a missing or broken file. Any thread may call it.</summary>
    public static AudioClip FromFile(string path)
    {
        try
        {
            using var reader = new Mp3Reader(path);
            var length = reader.Length;
            if (length > 0 && reader.Read(new float[64]) > 0)
                return new AudioClip(path, length);
            throw new InvalidDataException("It holds no sound.");
        }
        // The decoder answers damaged input with exceptions of every kind.
        catch (Exception error)
        {
            throw new MediaException($"The sound {path} cannot be played: {error.Message}", error);
        }
    }

    /// <summary>The built-in sound at a resource path such as "Sounds/Ui/Default/Click", or null.</summary>
    public static AudioClip? BuiltIn(string resourcePath) =>
        Resources.PathOf(resourcePath, ".mp3") is { } path ? builtIn.GetOrAdd(path, FromFile) : null;
}
