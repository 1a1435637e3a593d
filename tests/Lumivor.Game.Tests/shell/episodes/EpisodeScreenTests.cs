/*
 * Drives the screen that introduces an episode, the container that raises it unasked, and the end
 * screen, all inside a running game. The constructor puts the story on day 1 of 3 with episode 1
 * completed, so day 2 is the next one, and registers blank scenes as places to arrive at. Tests
 * then ask AppController for a screen, tap or press keys, and let game time pass before they look.
 * Results are read from the settings and tutorial rows, the requests the server received and
 * ScreensShown.
 */
using Lumivor.Game.Shell.Episodes;

namespace Lumivor.Game.Tests.Shell.Episodes;

public sealed class EpisodeScreenTests : OnlineTest
{
    public EpisodeScreenTests()
    {
        // Of the episode headlines only the one for day 2 has a text, so its absence later proves
        // that the screen for day 3 is another one.
        game.AddRows(
            new SettingsTexts { day_max = 3 },
            new Tutorials
            {
                id = 1,
                kind = "episodeinfo",
                status = 1,
            },
            Translation(1, "startscreen.episode2.headline", "Der zweite Tag"),
            Translation(2, "startscreen.text", "Bereit?"),
            Translation(3, "endscreen.teaser.url", "https://example.org/mehr")
        );
        settingsRepository.Update($"language = 'de', current_day = 1, completed_episode = 1");
        // An empty scene is enough here: arriving changes the active scene name while nothing
        // starts to load.
        Scenes.Register(SceneNames.Backgroundload, () => []);
        Scenes.Register(SceneNames.Homescreen, () => PhoneScene.Build(Kit.Page()));
        game.Show(PhoneScene.Build(Kit.Page()));
    }

    /// <summary>
    /// A screen that is still in the tree but no longer runs is not counted.
    /// </summary>
    static int ScreensShown => Scenes.Root.GetAll<Episodestartscreen>().Count(screen => screen.IsRunning);

    /// <summary>
    /// Day 2 with media of day 2 goes to the loading scene; media of day 3 do not count for it. Day
    /// 1 is already current and goes straight on, although its media match.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true, false)]
    [InlineData(2, 3, false, false)]
    [InlineData(1, 1, false, false)]
    [InlineData(2, 2, true, true)]
    [InlineData(1, 1, false, true)]
    public void ClosingStartsTheDayAndFetchesItsMediaOrContinuesTheStory(
        int day,
        int dayOfMedia,
        bool preloads,
        bool byBackKey
    )
    {
        game.AddRows(
            new Backgroundloads
            {
                id = 1,
                day = dayOfMedia,
                filename = "photo",
            }
        );
        var advances = 0;
        NodesController.onNextMessage.Add(() => advances++);
        AppController.ShowEpisodenInfoScreen(day);

        if (byBackKey)
            game.PressKey(Key.Escape);
        else
            game.Tap("/Start");
        game.Wait(0.5);

        // The tutorial row stores the day number rather than a flag, so starting day 2 moves its
        // status from 1 to 2.
        Assert.Equal((day, day), (SettingsRow.current_day, tutorialsRepository.All[0].status));
        Assert.Single(server.Requests, request => request.Body.Contains($"new_episode_{day}"));
        Assert.Equal(preloads, Scenes.ActiveName == SceneNames.Backgroundload);
        Assert.Equal((preloads ? 0 : 1, 0), (advances, ScreensShown));
    }

    [Fact]
    public void OneScreenShowsHoweverOftenItIsAskedFor()
    {
        for (var i = 0; i < 3; i++)
        {
            AppController.ShowEpisodenInfoScreen(2);
            game.Step();
        }
        Assert.Equal(1, ScreensShown);
        Assert.True(game.Sees("Der zweite Tag") && game.Sees("Bereit?"));

        game.Tap("/Start");
        // This request falls into the closing of the first screen and must not leave a second one
        // behind.
        AppController.ShowEpisodenInfoScreen(2);
        game.Wait(0.5);
        Assert.Equal(0, ScreensShown);

        AppController.ShowEpisodenInfoScreen(3);
        Assert.Equal(1, ScreensShown);
        Assert.False(game.Sees("Der zweite Tag"));
    }

    /// <summary>
    /// The first case shows the screen; each other case changes one value of it: the status to 0 or
    /// 2, the last day to the current day 1, or the completed episode to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1, 1)]
    [InlineData(0, 3, 1, 0)]
    [InlineData(2, 3, 1, 0)]
    [InlineData(1, 1, 1, 0)]
    [InlineData(1, 3, 0, 0)]
    public void AHolderShowsTheScreenUnaskedOnlyBeforeTheFirstChangeOfEpisode(
        int status,
        int lastDay,
        int completed,
        int shown
    )
    {
        game.AddRows(new SettingsTexts { day_max = lastDay });
        tutorialsRepository.Update($"status = {status}");
        settingsRepository.Update($"completed_episode = {completed}");

        AppController.AddLayer(EpisodestartscreenContainer.Build());
        game.Step();

        Assert.Equal(shown, ScreensShown);
    }

    [Fact]
    public void ThePreviewIsOfferedUntilThePlayerHasHandedBack()
    {
        game.AddRows(Pack.Variable(1, "homescreenStartVideo", "clip"));
        // Only the header of a video, so the player gives up at once.
        server.Serve("/Tarnic//backgroundloads/video/de/ep1/clip.mp4", "\0\0\0 ftypisom");
        AppController.ShowEpisodenInfoScreen(2);

        game.Tap("/Preview");
        // The emptied variable is the sign that the preview is over, and it also takes the button
        // away.
        game.Until(() => variablesRepository.All[0].value == "", "the video to end");

        game.Reach("/Start");
        Assert.False(game.Sees("/Preview"));
    }

    [Fact]
    public void ThePictureOfAnEpisodeOpensOverItsScreen()
    {
        game.AddRows(Pack.Variable(1, "episodeInfoImage", "recap"));
        server.Serve("/Tarnic//backgroundloads/picture/de/ep1/recap.jpg", Png(90, 160));
        AppController.ShowEpisodenInfoScreen(2);

        game.Tap("/InfoImage");

        game.Until(() => game.CanTap("/Overlay/Image"), "the picture");
        // The start button still exists, but the overlay covers it and takes its taps.
        Assert.False(game.CanTap("/Start"));
    }

    [Fact]
    public void TheEndScreenShowsOncePerLaunch()
    {
        AppController.ShowEndscreen();
        AppController.ShowEndscreen();
        game.Tap("/Teaser");
        game.Tap("/Close");
        game.Wait(0.5);
        // Closing does not make the end screen available again; a further call in the same launch
        // does nothing.
        AppController.ShowEndscreen();
        game.Wait(0.5);

        Assert.False(game.Sees("/Endscreen"));
        Assert.Equal(["https://example.org/mehr"], game.Hardware.OpenedLinks);
    }

    static Texts Translation(int id, string key, string text) =>
        new()
        {
            id = id,
            identifier = key,
            language = "de",
            text = text,
        };
}
