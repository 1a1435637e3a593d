using NAudio.Wave;
using NLayer;

namespace Lumivor.Engine.Media;

/// <summary>Decodes an MP3 file piece by piece, at the file's own rate and channel count.</summary>
/// <remarks>
/// The encoder puts silence before the sound and pads its end to a whole frame, and says how much in the header of the
/// first frame. Both are cut here, so that a loop has no gap. The decoder's own trimming is switched off, because it
/// leaves out the decoder's delay and so plays 11 ms of silence and cuts as much of the end. The end is cut by holding
/// back as many samples as the padding, since the decoder's seeks may land a frame off.
/// </remarks>
sealed class Mp3Reader : ISampleProvider, IDisposable
{
    const double RunUpSeconds = 1;

    readonly MpegFile decoder;
    readonly MemoryStream file;
    readonly Mp3Header.Gapless? gapless;
    readonly int held;
    float[] ahead = [];
    int aheadCount;

    public Mp3Reader(string path)
    {
        // Read whole, so that a newer download may replace the file while it plays.
        var bytes = File.ReadAllBytes(path);
        // The decoder would find stray frames in any large file and play them as loud noise.
        if (!Mp3Header.BeginsLikeMp3(bytes))
            throw new InvalidDataException("It is no MP3 file.");
        gapless = Mp3Header.ReadGapless(bytes);
        file = new MemoryStream(bytes, writable: false);
        decoder = new MpegFile(file);
        WaveFormat = WaveFormat.CreateIeeeFloatWaveFormat(decoder.SampleRate, decoder.Channels);
        held = (gapless?.Padding ?? 0) * decoder.Channels;
        Rewind();
    }

    public WaveFormat WaveFormat { get; }

    public float Length =>
        gapless is { } known ? (float)known.Frames / decoder.SampleRate : (float)decoder.Duration.TotalSeconds;

    public bool Loop { get; set; }

    public void Seek(double seconds)
    {
        var rate = decoder.SampleRate;
        var target = Math.Max(0, (long)(seconds * rate)) + (gapless?.Skip ?? 0);
        // Frames borrow bits from those before them, so what the decoder gives right after a jump can be a loud crack.
        var runUp = Math.Min(target, (long)(RunUpSeconds * rate));
        decoder.Time = TimeSpan.FromSeconds((double)(target - runUp) / rate);
        aheadCount = 0;
        Discard(runUp);
    }

    public int Read(Span<float> buffer)
    {
        var filled = ReadTrimmed(buffer);
        while (Loop && filled < buffer.Length)
        {
            Rewind();
            var read = ReadTrimmed(buffer[filled..]);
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

    void Rewind()
    {
        decoder.Position = 0;
        aheadCount = 0;
        Discard(gapless?.Skip ?? 0);
    }

    /// <summary>What the decoder gives, less the padding that it gives last.</summary>
    int ReadTrimmed(Span<float> buffer)
    {
        if (held == 0)
            return decoder.ReadSamples(buffer);
        var needed = held + buffer.Length;
        if (ahead.Length < needed)
            Array.Resize(ref ahead, needed);
        while (
            aheadCount < needed
            && decoder.ReadSamples(ahead.AsSpan(aheadCount, needed - aheadCount)) is > 0 and var read
        )
            aheadCount += read;
        var given = Math.Clamp(aheadCount - held, 0, buffer.Length);
        ahead.AsSpan(0, given).CopyTo(buffer);
        ahead.AsSpan(given, aheadCount - given).CopyTo(ahead);
        aheadCount -= given;
        return given;
    }

    void Discard(long frames)
    {
        var scrap = new float[4096 * decoder.Channels];
        for (var left = frames * decoder.Channels; left > 0; )
        {
            var read = decoder.ReadSamples(scrap.AsSpan(0, (int)Math.Min(left, scrap.Length)));
            if (read == 0)
                break;
            left -= read;
        }
    }
}
