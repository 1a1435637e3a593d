using Lumivor.Game.Shell.Playback;

namespace Lumivor.Game.App.Facade;

// The callback runs once, whether the video ends, is closed or cannot be played.
public sealed partial class AppController
{
    static VideoScreen? videoPlayerUi => Layer<VideoScreen>();

    /// <summary>Plays a video with controls and, if an .srt file lies beside it, subtitles. Null resumes.</summary>
    public static void ShowVideoPlayer(string? url, Action? cb, bool bgSoundFadeIn, VideoPathKind kind)
    {
        if (url is not null)
            Log.Info("ShowVideoPlayer. url: " + url);
        videoPlayerUi?.Show(VideoPath(url, kind), withControls: true, closable: true);
        VideoPlayerEventHandling(cb, bgSoundFadeIn);
    }

    /// <summary>
    /// Plays a video that cannot be paused, together with the injected sound. Null resumes. Only the back key ends it,
    /// unless it is <paramref name="closable"/>.
    /// </summary>
    public static void ShowVideoPlayerNoControls(
        string? url,
        Action? cb,
        bool bgSoundFadeIn,
        VideoPathKind kind,
        bool closable = false
    )
    {
        videoPlayerUi?.Show(VideoPath(url, kind), withControls: false, closable);
        VideoPlayerEventHandling(cb, bgSoundFadeIn);
    }

    /// <summary>Takes the player away and forgets its callbacks.</summary>
    public static void HideVideoPlayer() => videoPlayerUi?.Hide();

    /// <summary>Sets the spoken player name for the next video without controls.</summary>
    public static void InjectCustomSoundVideoPlayer(AudioClip? sound) => videoPlayerUi?.CustomSound.Clip = sound;

    public static void VideoPlayerEventHandling(Action? cb, bool bgSoundFadeIn) =>
        videoPlayerUi?.AtEnd(() =>
        {
            if (bgSoundFadeIn)
                BgSoundPlayer.DispatchFadeInBgSound();
            cb?.Invoke();
        });

    // A name that is not allowed becomes the empty path, which fails like any missing file.
    static string? VideoPath(string? url, VideoPathKind kind) =>
        url is null
            ? null
            : kind switch
            {
                VideoPathKind.BuiltIn => Path.Combine(Resources.Folder, url),
                VideoPathKind.DataFolder => DataPath.Find(
                    Path.IsPathRooted(url) ? Path.GetRelativePath(Device.DataFolder, url) : url
                ) ?? "",
                _ => url.StartsWith("file://", StringComparison.Ordinal) ? url["file://".Length..] : url,
            };
}
