using NAudio.Wave;

namespace Lumivor.Engine.Media;

/// <summary>One input of the mixer. It is read on the audio thread and leaves the mixer when it runs dry.</summary>
abstract class Voice : ISampleProvider, IDisposable
{
    float? lastVolume;

    public WaveFormat WaveFormat => AudioMixer.Format;

    public float Volume { get; set; } = 1;

    public int Read(Span<float> buffer)
    {
        var count = Fill(buffer);
        // A volume that jumps between two buffers crackles, so it slides.
        float to = Volume,
            from = lastVolume ?? to;
        for (var i = 0; i < count; i++)
            buffer[i] *= float.Lerp(from, to, (float)i / count);
        lastVolume = to;
        return count;
    }

    public void Dispose()
    {
        AudioMixer.Remove(this);
        Close();
    }

    protected abstract int Fill(Span<float> buffer);

    protected abstract void Close();
}
