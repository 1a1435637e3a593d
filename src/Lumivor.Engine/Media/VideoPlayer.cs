namespace Lumivor.Engine.Media;

/// <summary>Plays an MP4 or a transparent WebM into a render target. It stops when its object is deactivated.</summary>
public sealed partial class VideoPlayer : Component
{
    const float SubtitleStepSeconds = 0.1f;

    readonly Playhead playhead = new();
    VideoFrames? frames;
    VideoVoice? voice;
    Routine? opening;
    Routine? rolling;
    bool announced;

    /// <summary>The file is open: <see cref="Length"/> and <see cref="Target"/> are known.</summary>
    public Signal Prepared { get; } = new();

    /// <summary>The clock began to run, after every <see cref="Play"/>.</summary>
    public Signal Started { get; } = new();

    /// <summary>The end was reached, and the position is 0 again. Not raised by a loop or a stop.</summary>
    public Signal Finished { get; } = new();

    /// <summary>The video cannot be played and was closed. The reason is already in the log.</summary>
    public Signal<string> Failed { get; } = new();

    public Signal<string> SubtitleChanged { get; } = new();

    public string? FilePath { get; private set; }

    public bool IsPrepared => frames is not null;

    /// <summary>True from <see cref="Play"/> on, even while the file is still being opened.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Plays whenever the object becomes active.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Seconds; 0 until the video is prepared.</summary>
    public float Length => (float)playhead.Length;

    /// <summary>Seconds into the video. Setting it shows that frame, paused or not.</summary>
    public float Position
    {
        get => (float)playhead.Position;
        set
        {
            playhead.Seek(value);
            Cue();
        }
    }

    public bool Loop
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Cue();
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
        }
    } = 1;

    /// <summary>Set them after <see cref="Open"/>, which drops those of the video before.</summary>
    public Subtitles? Subtitles
    {
        get;
        set
        {
            field = value;
            Cue();
        }
    }

    /// <summary>The subtitle of this moment, or empty.</summary>
    public string Subtitle
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            SubtitleChanged.Raise(value);
        }
    } = "";

    /// <summary>Prepares a file in the background and shows its first frame. <see cref="Play"/> may follow at once.</summary>
    public void Open(string path)
    {
        Close();
        FilePath = path;
        opening = Attempt(async () =>
        {
            var info = await WaitFor(Work.Run(() => VideoInfo.Read(path)));
            frames = new VideoFrames(info);
            playhead.Length = info.Length;
            MakeOwnTarget(info);
            Cue();
            Prepared.Raise();
        });
    }

    /// <summary>Plays from <see cref="Position"/>. Without an open file it does nothing.</summary>
    public void Play()
    {
        if (IsPlaying || FilePath is null)
            return;
        (IsPlaying, announced) = (true, false);
        Cue();
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        Cue();
    }

    /// <summary>Goes back to the start and ends the child processes. The file stays open and the frame stays up.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Halt();
        playhead.Rewind();
        frames?.Rest();
        Subtitle = "";
    }

    /// <summary>Lets go of the file and clears the target.</summary>
    public void Close()
    {
        opening?.Stop();
        Stop();
        frames = null;
        playhead.Length = 0;
        (FilePath, Subtitles) = (null, null);
        ClearPicture();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Close();
        Target = null;
    }

    void Halt()
    {
        rolling?.Stop();
        streaming?.Stop();
        playhead.Pause();
        voice?.Dispose();
        voice = null;
    }

    /// <summary>Holds the clock until picture and sound are ready at the playhead, so that they start together.</summary>
    void Cue()
    {
        Halt();
        if (frames is not { } source)
            return;
        // A sound track is cued anew for each round, so only a silent video runs through its seam.
        playhead.Loop = Loop && !source.Info.HasSound;
        rolling = Attempt(async () =>
        {
            // Keeps what follows, and so every signal, out of the caller's own call.
            await NextFrame();
            var frame = source.Info.FrameAt(playhead.Position);
            if (frame != shown)
                Show(source, frame, await WaitFor(Work.Track(source.Read(frame, playhead.Loop))));
            if (IsPlaying)
                await Roll(source);
            else
                Subtitle = Subtitles?.TextAt(playhead.Position) ?? "";
        });
    }

    async Task Roll(VideoFrames source)
    {
        if (source.Info.HasSound)
        {
            var sound = voice = new VideoVoice(source.Info, playhead.Position) { Volume = Volume, Source = Owner.Path };
            await WaitFor(Work.Track(sound.Ready));
            AudioMixer.Add(sound);
        }
        playhead.Start();
        Screen.RequestRedraw();
        if (!announced)
        {
            announced = true;
            Started.Raise();
        }

        do
        {
            Subtitle = Subtitles?.TextAt(playhead.Position) ?? "";
            var step = Subtitles is null ? UnseenSeconds : SubtitleStepSeconds;
            await Wait(playhead.Loop ? step : Math.Min(step, (float)playhead.Remaining));
            RestIfUnseen(source);
        } while (!playhead.AtEnd);

        if (Loop)
            Position = 0;
        else
        {
            Stop();
            Finished.Raise();
        }
    }

    Routine Attempt(Func<Task> body) =>
        Run(async () =>
        {
            try
            {
                await body();
            }
            catch (MediaException error)
            {
                Fail(error);
            }
        });

    void Fail(MediaException error)
    {
        Log.Warning($"The video {FilePath} cannot be played: {error.Message}");
        Close();
        Failed.Raise(error.Message);
    }
}
