using Lumivor.Game.Shell.Mail;
using Lumivor.Game.Shell.Onboarding;

namespace Lumivor.Game.Delivery.Preload;

/// <summary>Plays the start music and the intro, and leaves once the player has tapped and all downloads have ended.</summary>
public sealed partial class BackgroundloadController : Component
{
    const float FadeSeconds = 0.2f;

    [ProcessWide]
    static readonly Dictionary<int, string> bgsounds = new()
    {
        [0] = "startscreen_bgsound",
        [2] = "startscreen_bgsound_ep2",
        [3] = "startscreen_bgsound_ep3",
        [4] = "startscreen_bgsound_ep4",
    };

    string lang = "";
    int day = 1;
    bool redirectNextScene;
    bool leaving;

    public required AudioSource audioSource { get; init; }
    public required SceneObject progressWrapper { get; init; }
    public required Label fileCount { get; init; }
    public required Label percentCount { get; init; }
    public required Label statusText { get; init; }
    public required ProgressBar progressBar { get; init; }
    public required SceneObject startBtn { get; init; }
    public required SceneObject introVideoBtn { get; init; }
    public required SceneObject overlay { get; init; }

    /// <summary>Called as the way out begins, a second before the overlay starts to cover the screen.</summary>
    public Action? Leaving { get; init; }

    bool HasIntro => lang is "en" or "fr";

    public void StartButton() =>
        Run(async () =>
        {
            startBtn.Interactable = introVideoBtn.Interactable = false;
            await Tween(FadeSeconds, v => startBtn.Opacity = introVideoBtn.Opacity = 1 - v);
            startBtn.Active = introVideoBtn.Active = false;
            if (!AllFinished)
            {
                await progressWrapper.Fade(0, 1, FadeSeconds);
                redirectNextScene = true;
            }
            if (AllFinished)
                await StartHomeScreenAsync();
        });

    public void StartIntro()
    {
        audioSource.Stop();
        AppController.ShowVideoPlayer($"Video/intro_video_{lang}.mp4", PlayMusic, true, VideoPathKind.BuiltIn);
    }

    protected override void OnStart()
    {
        (lang, day) = (SettingsRow.language ?? "", SettingsRow.current_day);
        introVideoBtn.Active = HasIntro;
        audioSource.Clip = AudioClip.BuiltIn("sounds/" + bgsounds.GetValueOrDefault(day, bgsounds[0]));
        PlayMusic();
        backgroundloadEntities = backgroundloadsRepository.FindAllBackgroundToLoad(lang, day);
        StartDownload();
        StartBackgroundLoadingHandler();
    }

    void PlayMusic()
    {
        BgSoundPlayer.DispatchFadeOutBgSound();
        if (SettingsRow.music != 0)
            audioSource.Play();
    }

    // The intro belongs to the first start: it is used up then in any language, so that a later change of language
    // in the settings, which comes through here too, does not play it.
    void StartBackgroundLoadingHandler()
    {
        if (tutorialsRepository.FindByKind("video_firststart") is not { status: 0 } intro)
            return;
        tutorialsRepository.Update($"status = 2", $"id = {intro.id}");
        if (HasIntro && !GenderChoice.IsComplete)
            StartIntro();
    }

    async Task StartHomeScreenAsync()
    {
        if (leaving)
            return;
        leaving = true;
        MailDetail.HoldStoryUntilRead();
        Leaving?.Invoke();
        var volume = audioSource.Volume;
        await Tween(1, v => audioSource.Volume = volume * (1 - v));
        overlay.Active = true;
        await overlay.Fade(0, 1, 1);
        Database.GetDbManager().Close();
        await Wait(2);
        BgSoundPlayer.DispatchFadeInBgSound();
        Scenes.Load(GenderChoice.IsComplete ? SceneNames.Homescreen : SceneNames.GenderChoice);
    }
}
