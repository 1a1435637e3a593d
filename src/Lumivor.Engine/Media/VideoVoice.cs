using System.Runtime.InteropServices;
using System.Threading.Channels;

namespace Lumivor.Engine.Media;

/// <summary>
/// A video's sound track from a given second on. The audio thread never waits for it: samples that come late are
/// dropped, so that the sound stays in step with the pictures.
/// </summary>
sealed class VideoVoice : Voice
{
    const int ChunkSamples = 4096;
    const int ChunksAhead = 16;

    readonly Channel<float[]> chunks = Channel.CreateBounded<float[]>(ChunksAhead);
    readonly Ffmpeg decoder;
    readonly string file;
    readonly double start;
    ReadOnlyMemory<float> chunk;
    int late;

    public VideoVoice(VideoInfo info, double start)
    {
        (file, this.start) = (info.Path, start);
        string[] format = ["-f", "f32le", "-ar", $"{AudioMixer.SampleRate}", "-ac", $"{AudioMixer.Channels}"];
        decoder = Ffmpeg.Decode(info.Path, start, [], ["-map", "0:a:0", .. format]);
        // Not a piece of Work: it lasts as long as the video, and a headless run would wait for it.
        new Thread(Pump) { IsBackground = true, Name = "Video sound" }.Start();
    }

    public override string File => file;

    public override double Start => start;

    /// <summary>Completes when the first samples are there, or it is clear that none will come.</summary>
    public Task Ready => chunks.Reader.WaitToReadAsync().AsTask();

    protected override int Fill(Span<float> buffer)
    {
        var rest = buffer;
        while (!rest.IsEmpty && HasSamples())
        {
            var count = Math.Min(chunk.Length, late > 0 ? late : rest.Length);
            if (late > 0)
                late -= count;
            else
            {
                chunk.Span[..count].CopyTo(rest);
                rest = rest[count..];
            }
            chunk = chunk[count..];
        }
        rest.Clear();
        late += rest.Length;
        return buffer.Length;
    }

    protected override void Close()
    {
        chunks.Writer.TryComplete();
        decoder.Dispose();
    }

    bool HasSamples()
    {
        if (chunk.IsEmpty && (chunks.Reader.TryRead(out var next) || AwaitChunk(out next)))
            chunk = next;
        return !chunk.IsEmpty;
    }

    /// <summary>A host on a clock stepped by hand reads whenever it likes, so it gets every sample in step.</summary>
    bool AwaitChunk(out float[] next)
    {
        next = [];
        if (!VideoPlayer.ExactFrames)
            return false;
        var coming = chunks.Reader.WaitToReadAsync().AsTask();
        return coming.Wait(TimeSpan.FromSeconds(10)) && coming.Result && chunks.Reader.TryRead(out next!);
    }

    void Pump()
    {
        while (chunks.Writer.WaitToWriteAsync().AsTask().Result)
        {
            var samples = new float[ChunkSamples];
            if (decoder.Read(MemoryMarshal.AsBytes(samples.AsSpan())) == 0)
                break;
            chunks.Writer.TryWrite(samples);
        }
        Close();
    }
}
