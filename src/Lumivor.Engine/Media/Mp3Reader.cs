using NAudio.Wave;
using NLayer;

namespace Lumivor.Engine.Media;

/// <summary>Decodes an MP3 file piece by piece, at the file's own rate and channel count.</summary>
sealed class Mp3Reader : ISampleProvider, IDisposable
{
    const double RunUpSeconds = 1;

    readonly FileStream file;
    readonly MpegFile decoder;

    public Mp3Reader(string path)
    {
        // A newer download may replace the file while it plays.
        file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        try
        {
            // The decoder would find stray frames in any large file and play them as loud noise.
            if (!BeginsLikeMp3())
                throw new InvalidDataException("It is no MP3 file.");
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

    public void Seek(double seconds)
    {
        // Frames borrow bits from those before them, so what the decoder gives right after a jump can be a loud crack.
        var runUp = Math.Min(seconds, RunUpSeconds);
        decoder.Time = TimeSpan.FromSeconds(seconds - runUp);
        decoder.ReadSamples(new float[(int)(runUp * decoder.SampleRate) * decoder.Channels].AsSpan());
    }

    public int Read(Span<float> buffer)
    {
        var filled = decoder.ReadSamples(buffer);
        while (Loop && filled < buffer.Length)
        {
            decoder.Position = 0;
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

    bool BeginsLikeMp3()
    {
        Span<byte> head = stackalloc byte[512];
        head = head[..file.Read(head)].TrimStart((byte)0);
        file.Position = 0;
        return head.StartsWith("ID3"u8) || head.StartsWith("RIFF"u8) || head is [0xFF, >= 0xE0, ..];
    }
}
