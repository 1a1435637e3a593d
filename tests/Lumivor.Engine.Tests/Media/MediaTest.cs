/*
 * Gives the media tests a headless host, with helpers to make files in its data folder, advance
 * the clock and listen to the mixer. Frames are stepped by hand, so tests do not wait in real time
 * for playback.
 */
using System.Diagnostics;
using Lumivor.Headless;

namespace Lumivor.Engine.Tests.Media;

/// <summary>A headless engine with a folder for files that ffmpeg makes on the spot.</summary>
public abstract class MediaTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    protected string Folder => Host.DataFolder;

    public void Dispose() => Host.Dispose();

    protected static T Add<T>(T component)
        where T : Component
    {
        Scenes.Add(new SceneObject("Player").With(component));
        return component;
    }

    /// <summary>
    /// The time is rounded to whole frames, and the callback runs after each step.
    /// </summary>
    protected void Pass(double seconds, Action? eachFrame = null)
    {
        for (var frame = 0; frame < Math.Round(seconds / HeadlessHost.FrameSeconds); frame++)
        {
            Host.Step();
            eachFrame?.Invoke();
        }
    }

    /// <summary>The loudest sample of what the mixer plays next.</summary>
    protected static float Hear(double seconds)
    {
        // Rounding comes before multiplying by the channels, so the buffer holds complete sample
        // frames.
        var samples = new float[(int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        AudioMixer.Read(samples);
        return samples.Max(Math.Abs);
    }

    protected string Make(string name, string arguments)
    {
        var path = Path.Combine(Folder, name);
        // No shell is involved: arguments are cut at each space, so none may contain one, and
        // quotes reach ffmpeg itself.
        using var ffmpeg = Process.Start("ffmpeg", ["-v", "error", "-nostdin", .. arguments.Split(' '), path]);
        ffmpeg.WaitForExit();
        Assert.Equal(0, ffmpeg.ExitCode);
        return path;
    }

    protected string Write(string name, byte[] content)
    {
        var path = Path.Combine(Folder, name);
        File.WriteAllBytes(path, content);
        return path;
    }
}
