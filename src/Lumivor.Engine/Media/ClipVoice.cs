using NAudio.Wave;
using NAudio.Wave.SampleProviders;

namespace Lumivor.Engine.Media;

/// <summary>A clip on its way to the mixer. The file is opened only when a device first asks for samples.</summary>
sealed class ClipVoice(AudioClip clip, double start, bool loop) : Voice
{
    Mp3Reader? reader;
    ISampleProvider? samples;

    public override string File => clip.FilePath;

    public override double Start => start;

    protected override int Fill(Span<float> buffer)
    {
        var count = 0;
        try
        {
            samples ??= Open();
            count = samples.Read(buffer);
        }
        // Whatever the decoder throws at a damaged frame would end the process on the audio thread.
        catch (Exception error)
        {
            Log.Warning($"The sound {clip.FilePath} broke off: {error.Message}");
        }
        if (count < buffer.Length)
            Close();
        return count;
    }

    protected override void Close()
    {
        reader?.Dispose();
        reader = null;
    }

    ISampleProvider Open()
    {
        reader = new Mp3Reader(clip.FilePath) { Loop = loop };
        if (start > 0)
            reader.Seek(start);
        ISampleProvider chain = reader;
        if (chain.WaveFormat.SampleRate != AudioMixer.SampleRate)
            chain = new WdlResamplingSampleProvider(chain, AudioMixer.SampleRate);
        return chain.WaveFormat.Channels == 1 ? new MonoToStereoSampleProvider(chain) : chain;
    }
}
