/*
 * Plays one music track at a time from a single AudioSource. The static Dispatch methods raise
 * signals that the kept instance hears: Request picks the track, SetAudio loads it, StopThen fades
 * out what is playing, and Play starts the new track at volume 0. Fade then moves the volume and
 * heeds MusicFocus.
 */
namespace Lumivor.Game.Shell.Sound;

/// <summary>The background music, which outlives scenes and is steered only through its events.</summary>
public sealed class BgSoundPlayer(AudioSource source) : Component
{
    const float FadeSeconds = 1;

    /// <summary>Name, no loop, stop.</summary>
    public static readonly Signal<string?, bool, bool> onStartBgSound = new();
    public static readonly Signal onEndBgSound = new();
    public static readonly Signal onFadeInBgSound = new();
    public static readonly Signal onFadeOutBgSound = new();

    Waiter? fade;
    Waiter? stopping;
    /// <summary>
    /// Number of the latest request; a load that comes back with an older number is dropped.
    /// </summary>
    int requests;
    /// <summary>
    /// The direction last asked for, kept apart from the real volume so that music silenced by
    /// MusicFocus can return when the focus is free.
    /// </summary>
    bool fadedIn;

    public static BgSoundPlayer? current { get; private set; }

    public static SceneObject Build()
    {
        var source = new AudioSource();
        return new SceneObject(nameof(BgSoundPlayer)).With(source, new BgSoundPlayer(source));
    }

    /// <summary>Plays a track. Without a name it plays the remembered one, or with a stop forgets it and falls silent.</summary>
    public static void DispatchStartBgSound(string? name, bool noloop, bool soundstop) =>
        onStartBgSound.Raise(name, noloop, soundstop);

    public static void DispatchEndBgSound() => onEndBgSound.Raise();

    public static void DispatchFadeInBgSound() => onFadeInBgSound.Raise();

    public static void DispatchFadeOutBgSound() => onFadeOutBgSound.Raise();

    protected override void OnCreate()
    {
        // An instance that is not kept must not listen, or signals would be acted on twice.
        if (!KeepIfFirst(current))
            return;
        current = this;
        Listen(onStartBgSound, Request);
        Listen(onEndBgSound, End);
        Listen(onFadeInBgSound, FadeIn);
        Listen(onFadeOutBgSound, FadeOut);
        Listen(GameEvents.onMinigame1Left, FadeIn);
        Listen(GameEvents.onMinigame1Open, FadeOut);
        Listen(MusicFocus.onChanged, () => Fade(fadedIn));
    }

    protected override void OnStart() => Request("", noloop: false, soundstop: false);

    void Request(string? name, bool noloop, bool soundstop)
    {
        // Matches a name of at least one character, so null and an empty string both count as no
        // name.
        if (name is [_, ..])
        {
            // A looping track is remembered; one that plays once, without a stop, leaves the
            // remembered track as it was.
            if (!noloop || soundstop)
                settingsRepository.Update($"bgsound = {(noloop ? "" : name)}");
            SetAudio(name, noloop);
        }
        else if (soundstop)
        {
            settingsRepository.Update($"bgsound = ''");
            End();
        }
        else if (SettingsRow.bgsound is [_, ..] stored)
            SetAudio(stored, noloop);
    }

    // Music is the same in every language and on every day.
    void SetAudio(string file_name, bool noloop)
    {
        Log.Info($"BgSoundPlayer. SetAudio. ({file_name}). noloop: {noloop}");
        var request = ++requests;
        // The music setting is read when the clip arrives, so switching it off during the load
        // still counts.
        this.LoadMedia(
            MediaRef.Sound(file_name.Replace(".mp3", ""), day: 1, language: "de"),
            clip =>
            {
                // A slow download must not bring back a track that the story has left behind.
                if (request == requests && SettingsRow.music != 0)
                    StopThen(() => Play(clip, loop: !noloop));
            }
        );
    }

    void Play(AudioClip clip, bool loop)
    {
        (source.Clip, source.Loop, source.Volume) = (clip, loop, 0);
        source.Play();
        // With an active game category the track runs on at volume 0 until something fades it in.
        Fade(up: gamecategoriesRepository.GetActiveCategory() is null);
    }

    void End()
    {
        // Puts a load still under way out of date, so that it can't start music after the stop.
        requests++;
        StopThen(null);
    }

    void StopThen(Action? next)
    {
        // A newer call replaces a stop that is still waiting, and the track queued behind that
        // stop no longer starts.
        stopping?.Cancel();
        if (!source.IsPlaying)
        {
            next?.Invoke();
            return;
        }
        FadeOut();
        // The wait lasts as long as the fade, so the source is not cut off while it can still be
        // heard.
        stopping = Wait(FadeSeconds).Then(source.Stop).Then(() => next?.Invoke());
    }

    void FadeIn() => Fade(up: true);

    void FadeOut() => Fade(up: false);

    void Fade(bool up)
    {
        fadedIn = up;
        fade?.Cancel();
        var volume = up && !MusicFocus.IsTaken ? 1 : 0;
        // Starting from the present volume avoids a jump when a fade is turned round: halfway
        // down, it climbs from 0.5 to 1.
        var from = source.Volume;
        if (from != volume)
            fade = Tween(FadeSeconds, v => source.Volume = float.Lerp(from, volume, v));
    }
}
