namespace Lumivor.Engine.Media;

/// <summary>
/// The frames of a video by number. One worker at a time may read; <see cref="Dispose"/> may come from any thread.
/// </summary>
sealed class VideoFrames(VideoInfo info) : IDisposable
{
    /// <summary>Further ahead than this, starting anew is quicker than decoding all that lies between.</summary>
    const double MaxSkipSeconds = 1.5;

    readonly Lock gate = new();
    Ffmpeg? decoder;
    bool wraps;
    bool disposed;
    int next;

    /// <summary>The frame read last, as RGBA with straight alpha.</summary>
    public byte[] Pixels { get; } = new byte[info.Width * info.Height * 4];

    /// <summary>Blocks until <see cref="Pixels"/> holds the frame. False when the pictures end before it.</summary>
    public bool Read(int frame, bool loop)
    {
        var ahead = wraps && frame < next ? frame + info.FrameCount - next : frame - next;
        var source = decoder;
        if (source is null || ahead < 0 || ahead > MaxSkipSeconds * info.FrameRate)
            (source, ahead) = (StartAt(frame, loop), 0);
        next = frame + 1;
        for (; ahead >= 0; ahead--)
            if (source?.Read(Pixels) != Pixels.Length)
                return false;
        return true;
    }

    /// <summary>Ends the child process until the next read.</summary>
    public void Rest()
    {
        lock (gate)
        {
            decoder?.Dispose();
            decoder = null;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Rest();
        }
    }

    Ffmpeg? StartAt(int frame, bool loop)
    {
        // Left to ffmpeg, a loop has no hitch at its seam; but it would slowly drift away from a sound track.
        wraps = loop && frame == 0 && !info.HasSound;
        string[] looping = wraps ? ["-stream_loop", "-1"] : [];
        // The decoders that ffmpeg prefers for WebM drop the transparency.
        string[] codec = info.Codec switch
        {
            "vp9" => ["-c:v", "libvpx-vp9"],
            "vp8" => ["-c:v", "libvpx"],
            _ => [],
        };
        var filters = FormattableString.Invariant($"fps={info.FrameRate},scale={info.Width}:{info.Height}");
        string[] output = ["-map", "0:v:0", "-vf", filters, "-f", "rawvideo", "-pix_fmt", "rgba"];
        lock (gate)
        {
            Rest();
            if (!disposed)
                decoder = Ffmpeg.Decode(info.Path, frame / info.FrameRate, [.. looping, .. codec], output);
            return decoder;
        }
    }
}
