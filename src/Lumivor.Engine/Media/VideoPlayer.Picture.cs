namespace Lumivor.Engine.Media;

// Drawing one frame is what asks for the next, so a video that nobody sees decodes nothing and lets the window sleep.
public sealed partial class VideoPlayer
{
    const float UnseenSeconds = 2;

    RenderTarget? ownTarget;
    Routine? streaming;
    int? shown;
    double lastDrawn;

    /// <summary>
    /// Decodes the frame of the moment while it is being drawn. For a host that steps the clock by hand and draws only
    /// now and then.
    /// </summary>
    public static bool ExactFrames { get; set; }

    /// <summary>Where the frames go. Unless one is given, each video gets one of its own size when it is prepared.</summary>
    public RenderTarget? Target
    {
        get;
        set
        {
            if (field == value)
                return;
            field?.BeforeDraw.Remove(OnDrawn);
            field = value;
            field?.BeforeDraw.Add(OnDrawn);
            ownTarget?.Dispose();
            (ownTarget, shown) = (null, null);
            Cue();
        }
    }

    void MakeOwnTarget(VideoInfo info)
    {
        if (Target != ownTarget)
            return;
        Target = new RenderTarget(info.Width, info.Height);
        ownTarget = Target;
    }

    void ClearPicture()
    {
        if (shown is not null)
            Target?.Clear();
        shown = null;
    }

    void OnDrawn()
    {
        lastDrawn = Time.Now;
        if (frames is not { } source || !playhead.IsRunning || streaming is { IsRunning: true })
            return;
        if (!ExactFrames)
        {
            streaming = Attempt(() => StreamFrame(source));
            return;
        }
        if (source.Info.FrameAt(playhead.Position) is var frame && frame != shown)
            ShowAtOnce(source, frame);
        if (streaming is not { IsRunning: true })
            streaming = Run(() => AskForNextFrame(source));
    }

    /// <summary>
    /// An exact frame is decoded only while its target is drawn, so the next one must ask for the drawing when it falls
    /// due, or a window that draws only what changed would keep showing this one.
    /// </summary>
    async Task AskForNextFrame(VideoFrames source)
    {
        var info = source.Info;
        var next = (shown ?? -1) + 1;
        if (next == info.FrameCount && !playhead.Loop)
            return;
        await Wait((float)Math.Max(0, Math.Min(next / info.FrameRate, info.Length) - playhead.Position));
        Screen.RequestRedraw();
    }

    void ShowAtOnce(VideoFrames source, int frame)
    {
        try
        {
            Show(source, frame, source.Read(frame, playhead.Loop).GetAwaiter().GetResult());
        }
        catch (MediaException error)
        {
            // Handlers may change the tree, which is being drawn.
            streaming = Run(async () =>
            {
                await NextFrame();
                Fail(error);
            });
        }
    }

    /// <summary>Decodes a frame ahead of its time and shows it when it is due.</summary>
    async Task StreamFrame(VideoFrames source)
    {
        var info = source.Info;
        var frame = info.FrameAt(playhead.Position);
        var due = Time.Now;
        if (frame == shown)
        {
            if (++frame == info.FrameCount && !playhead.Loop)
                return;
            due += Math.Min(frame / info.FrameRate, info.Length) - playhead.Position;
            frame %= info.FrameCount;
        }
        var decoded = await WaitFor(Work.Track(source.Read(frame, playhead.Loop)));
        if (due > Time.Now)
            await Wait((float)(due - Time.Now));
        Show(source, frame, decoded);
    }

    void Show(VideoFrames source, int frame, bool decoded)
    {
        var info = source.Info;
        // Lengths are not exact, and the sound may outlast the pictures: then the last one stays up.
        if (!decoded && (frame == 0 || frame / info.FrameRate < info.PictureLength - 1))
            throw new MediaException("The file is damaged.");
        shown = frame;
        if (decoded)
            Target?.SetPixels(source.Pixels, info.Width, info.Height, opaque: info.AlphaDecoder is null);
        else
            Screen.RequestRedraw();
    }

    void RestIfUnseen(VideoFrames source)
    {
        if (Time.Now - lastDrawn >= UnseenSeconds && streaming is not { IsRunning: true })
            source.Rest();
    }
}
