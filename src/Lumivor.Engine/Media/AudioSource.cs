namespace Lumivor.Engine.Media;

/// <summary>Plays one clip at a time. It stops when its object is deactivated or destroyed.</summary>
public sealed class AudioSource : Component
{
    readonly Playhead playhead = new();
    ClipVoice? voice;
    Routine? finishing;

    /// <summary>The clip played to its end, and the position is 0 again. Not raised by a loop or a stop.</summary>
    public Signal Finished { get; } = new();

    /// <summary>Setting it stops what was playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
            playhead.Length = value?.Length ?? 0;
        }
    }

    public bool IsPlaying => playhead.IsRunning;

    /// <summary>Seconds into the clip.</summary>
    public float Position
    {
        get => (float)playhead.Position;
        set
        {
            playhead.Seek(value);
            Sound();
        }
    }

    public bool Loop
    {
        get => playhead.Loop;
        set
        {
            if (value == Loop)
                return;
            playhead.Loop = value;
            Sound();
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

    /// <summary>Plays from <see cref="Position"/>, or anew when already playing. Without a clip it does nothing.</summary>
    public void Play()
    {
        if (Clip is null || !IsAlive)
            return;
        if (IsPlaying)
            playhead.Rewind();
        playhead.Start();
        Sound();
    }

    public void Pause()
    {
        playhead.Pause();
        Silence();
    }

    public void Stop()
    {
        playhead.Rewind();
        Silence();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    void Silence()
    {
        finishing?.Stop();
        voice?.Dispose();
        voice = null;
    }

    /// <summary>Brings what is heard in line with the playhead.</summary>
    void Sound()
    {
        Silence();
        if (!IsPlaying || Clip is null)
            return;
        voice = new ClipVoice(Clip, playhead.Position, Loop) { Volume = Volume, Source = Owner.Path };
        AudioMixer.Add(voice);
        if (!Loop)
            finishing = Run(FinishAtEnd);
    }

    async Task FinishAtEnd()
    {
        await Wait((float)playhead.Remaining);
        // The device lags a little behind the clock, so the voice is left to play its tail.
        playhead.Rewind();
        Finished.Raise();
    }
}
