namespace Lumivor.Engine.Media;

/// <summary>The frames of a video by number, decoded in the background by a child process that starts on demand.</summary>
sealed class VideoFrames(VideoInfo info)
{
    /// <summary>Further ahead than this, starting anew is quicker than decoding all that lies between.</summary>
    const double MaxSkipSeconds = 1.5;

    readonly Lock gate = new();
    Task queue = Task.CompletedTask;
    volatile int latestRequest;
    Ffmpeg? decoder;
    bool wraps;
    bool intact;
    int current;

    public VideoInfo Info => info;

    /// <summary>The frame read last, as RGBA with straight alpha.</summary>
    public byte[] Pixels { get; } = new byte[info.Width * info.Height * 4];

    /// <summary>
    /// Puts a frame into <see cref="Pixels"/>. False when the pictures end before it, or when a later call overtook
    /// this one, as happens while a slider is dragged.
    /// </summary>
    public Task<bool> Read(int frame, bool loop)
    {
        var request = ++latestRequest;
        var read = queue.ContinueWith(
            _ => request == latestRequest && Decode(frame, loop, request),
            TaskScheduler.Default
        );
        queue = read;
        return read;
    }

    /// <summary>Ends the child process, and any read under way, until the next read.</summary>
    public void Rest()
    {
        lock (gate)
        {
            latestRequest++;
            decoder?.Dispose();
            decoder = null;
        }
    }

    bool Decode(int frame, bool loop, int request)
    {
        var source = decoder;
        var ahead = wraps && frame < current ? frame + info.FrameCount - current : frame - current;
        if (source is null || ahead < 0 || ahead > MaxSkipSeconds * info.FrameRate)
            (source, ahead) = (StartAt(frame, loop, request), 1);
        current = frame;
        for (; ahead > 0; ahead--)
            intact = source?.Read(Pixels) == Pixels.Length;
        return intact;
    }

    Ffmpeg? StartAt(int frame, bool loop, int request)
    {
        // Transparency has key frames of its own, which a seek misses, so such clips are decoded from their start.
        var seekTo = info.AlphaDecoder is null ? frame : 0;
        // Left to ffmpeg, a loop has no hitch at its seam.
        wraps = loop && seekTo == 0;
        string[] looping = wraps ? ["-stream_loop", "-1"] : [];
        string[] codec = info.AlphaDecoder is { } name ? ["-c:v", name] : [];
        var filters = FormattableString.Invariant(
            $"fps={info.FrameRate},trim=start_frame={frame - seekTo},setpts=PTS-STARTPTS,scale={info.Width}:{info.Height}"
        );
        string[] output = ["-map", "0:v:0", "-vf", filters, "-f", "rawvideo", "-pix_fmt", "rgba"];
        lock (gate)
        {
            decoder?.Dispose();
            decoder = null;
            if (request == latestRequest)
                decoder = Ffmpeg.Decode(info.Path, seekTo / info.FrameRate, [.. looping, .. codec], output);
            return decoder;
        }
    }
}
