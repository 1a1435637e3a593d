using NAudio.Wave;

namespace Lumivor.Engine.Media;

/// <summary>One input of the mixer. It is read on the audio thread and leaves the mixer when it runs dry.</summary>
abstract class Voice : ISampleProvider, IDisposable
{
    float? lastVolume;

    public WaveFormat WaveFormat => AudioMixer.Format;

    public float Volume { get; set; } = 1;

    /// <summary>The path of what it plays.</summary>
    public abstract string File { get; }

    /// <summary>Seconds into the file where it begins.</summary>
    public abstract double Start { get; }

    /// <summary>The path of the object that plays it.</summary>
    public string Source { get; init; } = "";

    internal VoiceTrace? Trace { get; set; }

    public int Read(Span<float> buffer)
    {
        var count = Fill(buffer);
        var before = Trace is null ? 0 : VoiceTrace.Peak(buffer[..count]);
        // A volume that jumps between two buffers crackles, so it slides.
        float to = Volume,
            from = lastVolume ?? to;
        for (var i = 0; i < count; i++)
            buffer[i] *= float.Lerp(from, to, (float)i / count);
        lastVolume = to;
        Trace?.Follow(buffer[..count], before, buffer.Length);
        return count;
    }

    public void Dispose()
    {
        AudioMixer.Remove(this);
        Trace?.Left ??= AudioMixer.Played;
        Close();
    }

    protected abstract int Fill(Span<float> buffer);

    protected abstract void Close();
}
