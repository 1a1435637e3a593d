using NAudio.Wave;

namespace Lumivor.Headless;

/// <summary>
/// What the mixer plays, read after each frame for the time that the frame took, as a sound card would. Positions are
/// frames of <see cref="AudioMixer.Played"/>, which <see cref="IndexOf"/> turns into frames of the recording.
/// </summary>
public sealed class SoundRecording : IDisposable
{
    public const int Rate = AudioMixer.SampleRate;

    readonly List<float> samples = [];
    readonly double startTime = Time.Now;
    string? scene;

    internal SoundRecording()
    {
        AudioMixer.Traces = Voices;
        Start = AudioMixer.Played;
    }

    public long Start { get; }

    /// <summary>Interleaved stereo.</summary>
    public IReadOnlyList<float> Samples => samples;

    public List<VoiceTrace> Voices { get; } = [];

    /// <summary>Each scene, from the frame in which it was loaded.</summary>
    public List<(long Frame, string Scene)> Scenes { get; } = [];

    /// <summary>The frame of the mix that is played next.</summary>
    public static long Now => AudioMixer.Played;

    public long IndexOf(long frame) => frame - Start;

    public void Save(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var writer = new WaveFileWriter(file, WaveFormat.CreateIeeeFloatWaveFormat(Rate, AudioMixer.Channels));
        writer.WriteSamples([.. samples], 0, samples.Count);
    }

    public void Dispose()
    {
        if (AudioMixer.Traces == Voices)
            AudioMixer.Traces = null;
    }

    internal void Capture(long frameStart)
    {
        if (Engine.Tree.Scenes.ActiveName is var active && active != scene)
            Scenes.Add((frameStart, scene = active));
        var due = (long)Math.Round((Time.Now - startTime) * Rate) - samples.Count / AudioMixer.Channels;
        if (due <= 0)
            return;
        var chunk = new float[due * AudioMixer.Channels];
        AudioMixer.Read(chunk);
        samples.AddRange(chunk);
    }
}
