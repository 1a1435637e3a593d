using Lumivor.Game.Delivery.Preload;

namespace Lumivor.Game.Tests.Delivery;

public sealed class PreloaderTests : OnlineTest
{
    public PreloaderTests()
    {
        // Deployment is shared static state, so the copy changes only the media address and leaves
        // its other values alone.
        Config.Deployment = Config.Deployment with { MediaUrl = server.Url };
        Scenes.Register(SceneNames.Backgroundload, BackgroundloadScene.Build);
        Scenes.Register(SceneNames.GenderChoice, () => []);
        Scenes.Register(SceneNames.Homescreen, () => []);
    }

    [Fact]
    public void FetchesWhatIsDueAndTriesAFailingFileAgainOnTheNextVisit()
    {
        // These paths spell out the expected mapping: an unknown type falls back to the picture
        // folder, a missing language to "de", and the day becomes the "ep" folder.
        string[] served = ["picture/de/ep1/all.png", "wallpaper/preview/it/ep2/wall.png", "video/it/ep1/clip"];
        const string Missing = "/backgroundloads/sound/it/ep1/gone.mp3";
        foreach (var path in served)
            server.Serve("/backgroundloads/" + path, "data");
        // On day 2 in Italian the first four rows are due. Row 5 belongs to day 3 and row 6 to
        // another language, so neither may be requested.
        game.AddRows(
            Medium(1, "all.png", "unheard-of", lang: null),
            Medium(2, "wall.png", "wallpaper_preview", day: 2),
            Medium(3, "clip", "video"),
            Medium(4, "gone.mp3", "sound"),
            Medium(5, "tomorrow.png", "picture", day: 3),
            Medium(6, "foreign.png", "picture", lang: "es")
        );

        Visit("it", day: 2);
        game.Wait(6);

        Assert.Equal(SceneNames.Backgroundload, Scenes.ActiveName);
        // The missing file appears twice because one visit tries it two times before giving up.
        // Both sides are sorted, since the order of downloads is not part of the check.
        Assert.Equal(
            served.Select(path => "/backgroundloads/" + path).Concat([Missing, Missing]).Order(),
            server.Downloads.Order()
        );
        // The video was requested as "clip" but has to be stored with an extension.
        Assert.True(File.Exists(InDataFolder("clip.mp4")));
        // Three of the four due files arrived, hence 75 percent; the failed one still counts in
        // the total.
        Assert.Equal(("3 / 4", "75% "), (TextOf("FileCount"), TextOf("PercentCount")));
        Assert.Equal("startscreen_bgsound_ep2", Music.Clip?.Name);

        // Clearing the log leaves only the second visit's requests. The three stored files are not
        // fetched again, so the two downloads are both tries for the missing one.
        server.Requests.Clear();
        Visit("it", day: 2);
        game.Tap("/StartBtn");
        game.AwaitScene(SceneNames.GenderChoice);
        Assert.Equal(2, server.Downloads.Count());
    }

    [Fact]
    public void AnEarlyTapShowsTheProgressAndWaitsForTheLastBatch()
    {
        // Nothing is served, so each of the 400 files fails twice, which makes the 800 downloads
        // expected below. A smaller number would mean that the scene changed before the last batch
        // was through.
        game.AddRows(Enumerable.Range(1, 400).Select(id => Medium(id, $"{id}.png", "picture")));

        Visit("it");
        game.Tap("/StartBtn");
        game.See("start.loading");
        game.AwaitScene(SceneNames.GenderChoice);

        Assert.Equal(800, server.Downloads.Count());
    }

    [Theory]
    [InlineData("Kim", "female", "hetero", SceneNames.Homescreen)]
    [InlineData("Kim", "female", null, SceneNames.Homescreen)]
    [InlineData("Kim", "female", "", SceneNames.GenderChoice)]
    [InlineData("Kim", "", "hetero", SceneNames.GenderChoice)]
    [InlineData("", "female", "hetero", SceneNames.GenderChoice)]
    public void OnboardingFollowsUntilAllIsAnswered(string name, string gender, string? orientation, string next)
    {
        game.AddRows(Pack.Variable(1, "geschlecht", gender));
        // A null orientation leaves the row out entirely, which does not hold the player back,
        // whereas a row with an empty value leads to the gender choice.
        if (orientation is not null)
            game.AddRows(Pack.Variable(2, "popup_orientierung", orientation));
        settingsRepository.Update($"username = {name}");

        Visit("de");
        game.Tap("/StartBtn");

        game.AwaitScene(next);
    }

    [Fact]
    public void TheIntroPlaysOnceInALanguageThatHasOne()
    {
        game.AddRows(new Tutorials { id = 1, kind = "video_firststart" });

        Visit("en");
        game.Wait(1);
        // The music has to be silent while the intro is on screen, and comes back without any tap.
        Assert.Equal((true, false), (game.Sees("/VideoPlayerUi"), Music.IsPlaying));
        game.Until(() => Music.IsPlaying, "the music to return");

        Visit("en");
        Assert.False(game.Sees("/VideoPlayerUi"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Kim")]
    public void ItIsForTheFirstStartOnly(string name)
    {
        // A first start in German and then English from the settings, or a game begun before there was an intro.
        game.AddRows(new Tutorials { id = 1, kind = "video_firststart" });
        settingsRepository.Update($"username = {name}");
        // The German visit uses up the first start without an intro, so the English visit after it
        // must not play one. With a name already stored, no earlier visit is needed.
        if (name == "")
            Visit("de");

        Visit("en");
        game.Wait(1);
        Assert.Equal((false, true), (game.Sees("/VideoPlayerUi"), Music.IsPlaying));
    }

    static AudioSource Music => Scenes.Find<AudioSource>(nameof(BackgroundloadController))!;

    static string TextOf(string label) => ((Label)Scenes.Find(label)!).Text;

    static Backgroundloads Medium(int id, string name, string type, string? lang = "it", int day = 1) =>
        new()
        {
            id = id,
            filename = name,
            filetype = type,
            lang = lang,
            day = day,
        };

    /// <summary>
    /// Stores language and day before loading, then runs two frames so that callers can inspect or
    /// tap the scene straight away.
    /// </summary>
    void Visit(string language, int day = 1)
    {
        settingsRepository.Update($"language = {language}, current_day = {day}");
        Scenes.Load(SceneNames.Backgroundload);
        game.Step();
        game.Step();
    }
}
