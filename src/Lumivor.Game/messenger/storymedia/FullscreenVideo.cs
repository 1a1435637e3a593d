namespace Lumivor.Game.Messenger.StoryMedia;

/// <summary>Fetches a story video, plays it over the whole screen and then lets the story go on.</summary>
public sealed class FullscreenVideo(SceneObject load) : RestingOverlay
{
    const string DefaultClip = "default";

    Action? callback;
    PreparedNode? node;
    bool LoadNextMessageStop;
    bool missedStoryVideo;

    // Set from a failed download until the player has decided about it.
    Action? retry;

    public bool isOpen { get; private set; }

    public static SceneObject Build()
    {
        var load = Kit.Spinner(128).Inactive();
        return new SceneObject(nameof(FullscreenVideo)) { Fill = SKColors.Black }
            .Holding(load)
            .With(new FullscreenVideo(load));
    }

    /// <summary>One video at a time: a request while another shows is dropped.</summary>
    public void Show(string filename, Action? cb, bool controls, PreparedNode? nodePrepared, string? customSound)
    {
        if (isOpen)
        {
            missedStoryVideo |= nodePrepared is { type: "video", status: "open" } && nodePrepared.id != node?.id;
            return;
        }
        (isOpen, callback, node) = (true, cb, nodePrepared);
        LoadNextMessageStop = node?.ReleaseStory() == true;
        MoveIn(0);
        load.Active = true;
        if (string.IsNullOrEmpty(customSound))
        {
            SetVideo(filename, controls);
            return;
        }
        var username = SettingsRow.username?.ToLowerInvariant() ?? "";
        var ownClip = usernamesoundsRepository.FindByUsername(username)?.filename;
        SetUsernameAudioVideo(ownClip, customSound, () => SetVideo(filename, controls: false));
    }

    public void Hide()
    {
        var (done, advances) = (callback, LoadNextMessageStop || missedStoryVideo);
        (callback, node, isOpen, LoadNextMessageStop, missedStoryVideo) = (null, null, false, false, false);
        MoveOut();
        load.Active = false;
        done?.Invoke();
        if (advances)
            NodesController.DispatchNextMessage();
    }

    protected override void OnStart()
    {
        if (AppController.popupObject is { } dialog)
            Listen(dialog.Answered, () => NextFrame().Then(AskAboutRetry));
    }

    void SetUsernameAudioVideo(string? file_name, string dirname, Action cb) =>
        this.LoadMedia(
            MediaRef.UsernameSound(dirname, string.IsNullOrEmpty(file_name) ? DefaultClip : file_name),
            clip =>
            {
                AppController.InjectCustomSoundVideoPlayer(clip);
                cb();
            },
            failed: string.IsNullOrEmpty(file_name) ? cb : () => SetUsernameAudioVideo(null, dirname, cb),
            retry: true
        );

    void SetVideo(string file_name, bool controls)
    {
        retry = null;
        MoveIn(0);
        load.Active = true;
        this.LoadMedia(MediaRef.Video(file_name), Play, OfferRetry, retry: true);

        void Play(string path)
        {
            load.Active = false;
            if (controls)
                AppController.ShowVideoPlayer(path, Hide, true, VideoPathKind.DataFolder);
            // What the player asks to see again holds up nothing, so it may be closed.
            else
                AppController.ShowVideoPlayerNoControls(
                    path,
                    Hide,
                    true,
                    VideoPathKind.Absolute,
                    closable: callback is null
                );
        }

        void OfferRetry()
        {
            MoveOut();
            load.Active = false;
            retry = () => SetVideo(file_name, controls);
            AskAboutRetry();
        }
    }

    // Dialogs replace one another, so this one waits its turn, and comes back if it was replaced.
    void AskAboutRetry()
    {
        if (retry is not null && AppController.popupObject is { IsOnScreen: false })
            AppController.Ask("ERROR", "Download not available please contact support", retry, GiveUp);
    }

    void GiveUp()
    {
        retry = null;
        AppController.InjectCustomSoundVideoPlayer(null);

        // Deferred, since the story may go on with a dialog of its own.
        NextFrame().Then(Hide);
    }
}
