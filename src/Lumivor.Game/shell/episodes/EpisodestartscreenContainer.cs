namespace Lumivor.Game.Shell.Episodes;

/// <summary>Holds a scene's episode-start screen. However often the story asks for it, one shows at a time.</summary>
public sealed class EpisodestartscreenContainer : Component
{
    const string VideoVariable = "homescreenStartVideo";

    /// <summary>The screen made last.</summary>
    public Episodestartscreen? screen { get; private set; }

    static string VideoName => variablesRepository.FindByName(VideoVariable)?.value ?? "";

    public static SceneObject Build() =>
        new SceneObject(nameof(EpisodestartscreenContainer)).With(new EpisodestartscreenContainer());

    public void ShowScreen(int day) => Open(episodeScreen)?.Setup(day);

    public void ShowScreen()
    {
        if (GetCurrentInstance() is { } template)
            Open(template);
    }

    /// <summary>The screen to show unasked, which is before the first change of episode only.</summary>
    public Func<SceneObject>? GetCurrentInstance()
    {
        var info = tutorialsRepository.FindByKind(Episodestartscreen.InfoKind);
        var isDue =
            info?.status == 1
            && settingsRepository.singleEntityTexts.day_max != 1
            && SettingsRow.current_day == SettingsRow.completed_episode;
        return isDue ? episodeScreen : null;
    }

    /// <summary>Plays the video that the story has put aside for this screen, once.</summary>
    public void StartEpisodenVideo()
    {
        if (VideoName == "")
            return;
        this.LoadMedia(
            MediaRef.Video(VideoName),
            path =>
            {
                AppController.HideLoading();
                AppController.ShowVideoPlayer(path, ForgetVideo, bgSoundFadeIn: true, VideoPathKind.DataFolder);
            },
            failed: AppController.HideLoading,
            downloading: AppController.ShowLoading
        );
    }

    protected override void OnStart() => ShowScreen();

    void ForgetVideo()
    {
        variablesRepository.SetValue(VideoVariable, "");
        screen?.HideVideoButton();
    }

    SceneObject episodeScreen() => Episodestartscreen.Build(VideoName == "" ? null : StartEpisodenVideo);

    Episodestartscreen? Open(Func<SceneObject> template)
    {
        if (screen is { IsRunning: true })
            return screen;
        screen?.Owner.Destroy();
        return screen = Owner.Add(template()).Get<Episodestartscreen>();
    }
}
