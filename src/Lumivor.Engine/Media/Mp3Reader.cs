using NAudio.Wave;
using NLayer;

namespace Lumivor.Engine.Media;

/// <summary>Decodes an MP3 file piece by piece, at the file's own rate and channel count.</summary>
sealed class Mp3Reader : ISampleProvider, IDisposable
{
    readonly FileStream file;
    readonly MpegFile decoder;

    public Mp3Reader(string path)
    {
        // A newer download may replace the file while it plays.
        file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        try
        {
            decoder = new MpegFile(file);
            WaveFormat = WaveFormat.CreateIeeeFloatWaveFormat(decoder.SampleRate, decoder.Channels);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public WaveFormat WaveFormat { get; }

    public float Length => (float)decoder.Duration.TotalSeconds;

    public bool Loop { get; set; }

    public void Seek(double seconds) => decoder.Time = TimeSpan.FromSeconds(seconds);

    public int Read(Span<float> buffer)
    {
        var filled = decoder.ReadSamples(buffer);
        while (Loop && filled < buffer.Length)
        {
            Seek(0);
            var read = decoder.ReadSamples(buffer[filled..]);
            if (read == 0)
                break;
            filled += read;
        }
        return filled;
    }

    public void Dispose()
    {
        decoder.Dispose();
        file.Dispose();
    }
}
