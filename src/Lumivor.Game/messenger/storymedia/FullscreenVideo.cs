namespace Lumivor.Game.Messenger.StoryMedia;

/// <summary>Fetches a story video, plays it over the whole screen and then lets the story go on.</summary>
public sealed class FullscreenVideo(SceneObject load) : RestingOverlay
{
    const int Tries = 3;
    const float RetrySeconds = 1;
    const string DefaultClip = "default";

    Action? callback;
    PreparedNode? node;
    bool LoadNextMessageStop;
    bool missedStoryVideo;

    public bool isOpen { get; private set; }

    static Settings SettingsRow => RepositoryManager.settingsRepository.singleEntity;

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
        // Watching an older video again must not release what the story waits for now.
        if (node is { load_next_node: 0, id: not 0 } && SettingsRow.wait_for_node == node.id)
        {
            NodesController.DispatchEndWaitForNode(node);
            LoadNextMessageStop = true;
        }
        MoveIn(0);
        load.Active = true;
        if (string.IsNullOrEmpty(customSound))
        {
            SetVideo(filename, controls);
            return;
        }
        var username = SettingsRow.username?.ToLowerInvariant() ?? "";
        var ownClip = RepositoryManager.usernamesoundsRepository.FindByUsername(username)?.filename;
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

    void SetUsernameAudioVideo(string? file_name, string dirname, Action cb) =>
        Fetch(
            MediaRef.UsernameSound(dirname, string.IsNullOrEmpty(file_name) ? DefaultClip : file_name),
            clip =>
            {
                AppController.InjectCustomSoundVideoPlayer(clip);
                cb();
            },
            failed: string.IsNullOrEmpty(file_name) ? cb : () => SetUsernameAudioVideo(null, dirname, cb)
        );

    void SetVideo(string file_name, bool controls)
    {
        MoveIn(0);
        load.Active = true;
        Fetch(MediaRef.Video(file_name), Play, OfferRetry);

        void Play(string path)
        {
            load.Active = false;
            if (controls)
                AppController.ShowVideoPlayer(path, Hide, true, VideoPathKind.DataFolder);
            else
                AppController.ShowVideoPlayerNoControls(path, Hide, true, VideoPathKind.Absolute);
        }

        void OfferRetry()
        {
            MoveOut();
            load.Active = false;
            AppController.Ask(
                "ERROR",
                "Download not available please contact support",
                () => SetVideo(file_name, controls),
                // Deferred, since the story may go on with a dialog of its own.
                () => NextFrame().Then(GiveUp)
            );
        }
    }

    void GiveUp()
    {
        AppController.InjectCustomSoundVideoPlayer(null);
        Hide();
    }

    void Fetch<T>(MediaRef<T> media, Action<T> loaded, Action failed, int tries = Tries)
        where T : class =>
        this.LoadMedia(
            media,
            loaded,
            tries > 1 ? () => Wait(RetrySeconds).Then(() => Fetch(media, loaded, failed, tries - 1)) : failed
        );
}
