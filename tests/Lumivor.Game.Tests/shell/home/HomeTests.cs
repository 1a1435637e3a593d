/*
 * Tests the phone's home screen: which app icons and badges it shows, how an app is opened, its
 * two clocks, the battery and the rewarded link to a social page. Most tests seed rows and
 * settings first, open the home screen and compare what is visible. Others change the data while
 * the screen is open and wait a moment, because it has to follow the story without being reopened.
 * App scenes are replaced by blank pages with a header, which still offer the way back.
 */
using Lumivor.Game.Shell.Home;
using Lumivor.Headless;

namespace Lumivor.Game.Tests.Shell.Home;

public sealed class HomeTests : PhoneTest
{
    public HomeTests()
    {
        // Blank apps, so that only the home screen and the overlays are under test.
        foreach (var scene in PhoneApp.All.SelectMany(app => app.Opens))
            Scenes.Register(scene, () => PhoneScene.Build(Kit.Page().Holding(Kit.Header("App"))));
    }

    static Chat_types ActiveChat(string mode) =>
        new()
        {
            id = 1,
            active = 1,
            chat_modus = mode,
        };

    /// <summary>
    /// Lists the scene names of the apps whose icon carries a badge, in the order of PhoneApp.All
    /// and separated by spaces. Expected strings must keep that order, as in "Main Phone".
    /// </summary>
    static string Badges =>
        string.Join(
            ' ',
            PhoneApp.All.Select(app => app.SceneName).Where(app => Sight.Matching($"/App_{app}/Badge").Any())
        );

    /// <summary>
    /// A call code adds Phone to the badge of the default chat. A missing username points to
    /// LoveRadar, an active minigame outranks both chat and call, and a story held for the first
    /// mail marks Mail although the default chat is active.
    /// </summary>
    [Theory]
    [InlineData("Robin", "", "", 0, false, "")]
    [InlineData("Robin", "default", "0815", 0, false, "Main Phone")]
    [InlineData("Robin", "loveradar", "", 0, false, "LoveRadar")]
    [InlineData("", "", "", 0, false, "LoveRadar")]
    [InlineData("", "default", "0815", 1, false, "Games")]
    [InlineData("Robin", "default", "", 0, true, "Mail")]
    public void BadgesShowWhereTheStoryWaits(
        string user,
        string chat,
        string number,
        int minigame,
        bool heldForTheFirstMail,
        string expected
    )
    {
        // This flag is static, so it is written in the false cases too and no earlier value can
        // leak in.
        NodesController.stopManuelly = heldForTheFirstMail;
        game.AddRows(ActiveChat(chat), new Gamecategories { id = 1, active = minigame });
        settingsRepository.Update($"username = {user}, activationcode_call = {number}");
        Open(SceneNames.Homescreen);

        Assert.Equal(expected, Badges);
    }

    /// <summary>
    /// Day 2 is the last day. Once it is completed an open node no longer earns a badge, unless its
    /// chapter is a bonus one. Before that the node must still be open: a finished node leaves
    /// nothing to play.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true, "")]
    [InlineData(1, 0, true, "Main")]
    [InlineData(2, 1, true, "Main")]
    [InlineData(1, 0, false, "")]
    public void NoBadgeLeadsIntoAStoryThatIsOver(int completed, int bonus, bool nodeOpen, string expected)
    {
        game.AddRows(
            new SettingsTexts { day_max = 2 },
            ActiveChat(ChatMode.Default),
            Pack.Chapter(1, day: 2, bonus: bonus),
            Pack.Node(100, "text")
        );
        chaptersRepository.Update($"is_active = 1");
        nodesRepository.Update($"status = {(nodeOpen ? "open" : "finished")}");
        settingsRepository.Update($"username = 'Robin', current_day = 2, completed_episode = {completed}");
        Open(SceneNames.Homescreen);

        Assert.Equal(expected, Badges);
    }

    [Fact]
    public void TheTakeoverMarksTheDatingRadar()
    {
        game.AddRows(
            new Specialevent
            {
                id = 1,
                name = "phantom_schockeffekt_dating",
                status = 1,
            }
        );
        // An empty username marks LoveRadar by itself, so a name is needed to show that the event
        // sets the badge.
        settingsRepository.Update($"username = 'Robin'");
        Open(SceneNames.Homescreen);

        Assert.Equal("LoveRadar", Badges);
    }

    [Fact]
    public void ATaskThatIsSetWhileTheHomeScreenShowsBringsUpItsApp()
    {
        game.AddRows(new Gamecategories { id = 1 });
        Open(SceneNames.Homescreen);

        // The payload names category 1, whose row starts neither unlocked nor active. The home
        // screen is already open and must add both the icon and its badge.
        RepositoryManager.gamecategoriesRepository.ActivateCategory(
            new() { payload = """{"gamecategory_id":1,"goal":3}""" }
        );

        game.See("/App_Games");
        Assert.Equal("Games", Badges);
    }

    [Fact]
    public void BadgesAndAppsFollowTheStoryWhileTheHomeScreenShows()
    {
        // Chapter 1 runs in the default chat and chapter 2 in the radar chat, where node 200 marks
        // the start of the chapter. The category starts locked, so Games has no icon at first.
        game.AddRows(
            new SettingsTexts { day_max = 2 },
            ActiveChat(ChatMode.Default),
            new Chat_types { id = 2, chat_modus = ChatMode.LoveRadar },
            new Chapters
            {
                id = 1,
                sort = 1,
                day = "1",
                chat_type_id = 1,
                is_active = 1,
            },
            new Chapters
            {
                id = 2,
                sort = 2,
                day = "1",
                chat_type_id = 2,
            },
            new Nodes
            {
                id = 200,
                chapter_id = 2,
                chat_type_id = 2,
                payload = """{ "is_chapterstart": 1 }""",
            },
            new Gamecategories { id = 1 }
        );
        // The story waits for a tap, so that it does not play the new chapter meanwhile.
        settingsRepository.Update($"username = 'Robin', wait_for_node = 1");
        Open(SceneNames.Homescreen);
        Assert.Equal(("Main", false), (Badges, game.Sees("/App_Games")));
        // The story has not installed the radar yet.
        Assert.False(game.Sees("/App_LoveRadar"));

        // Moving to a chapter of the other chat both installs the radar app and moves the badge
        // from Main to it.
        ChaptersController.DispatchNewChapter(chaptersRepository.FindById(2));
        // The short wait gives the home screen frames in which to notice the change.
        game.Wait(0.05);
        Assert.Equal(("LoveRadar", true), (Badges, game.Sees("/App_LoveRadar")));

        settingsRepository.Update($"activationcode_call = '0815'");
        game.Wait(0.05);
        Assert.Equal("Phone LoveRadar", Badges);

        // Unlocking brings the icon but no badge, because the category is not active.
        gamecategoriesRepository.Update($"unlocked = 1", $"id = 1");
        game.Wait(0.05);
        Assert.Equal(("Phone LoveRadar", true), (Badges, game.Sees("/App_Games")));

        // Without the call code Phone loses its badge, while LoveRadar keeps its own even without
        // a username.
        settingsRepository.Update($"activationcode_call = '', username = ''");
        game.Wait(0.05);
        Assert.Equal("LoveRadar", Badges);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void SomePartsShowOnlyWhenSwitchedOn(int on)
    {
        // Three switches get the same value: the category's unlocked column for the Games icon,
        // homescreenlogo for the logo and DEBUG for the Dev icon.
        game.AddRows(new Gamecategories { id = 1, unlocked = on });
        settingsRepository.Update($"homescreenlogo = {on}");
        // Being static, this is set in the off case as well, so that the order of the cases does
        // not matter.
        Config.DEBUG = on;
        Open(SceneNames.Homescreen);

        Assert.All(["/App_Dev", "/App_Games", "/Logo"], part => Assert.Equal(on == 1, game.Sees(part)));
    }

    /// <summary>
    /// The scene behind an icon need not carry the app's name: Shop opens a variant, Games opens
    /// the minigame itself and LoveRadar opens the same scene as Main, yet ends a different hint.
    /// </summary>
    [Theory]
    [InlineData("Main", "Main", "first_chatdefault")]
    [InlineData("LoveRadar", "Main", "loveradar_messenger")]
    [InlineData("Phone", "Phone", "first_call")]
    [InlineData("Shop", "Shop_Variant2", "shop")]
    [InlineData("Games", SceneNames.TileBlast, "minigame")]
    public void OpeningAnAppEndsItsHintAndNoOther(string app, string scene, string tutorial)
    {
        // Apps without a tutorial yield null here, and OfType drops them.
        string[] kinds = [.. PhoneApp.All.Select(each => each.Tutorial).OfType<string>()];
        // All hints start active, so one that is ended by mistake shows up in the list of inactive
        // kinds below.
        game.AddRows(
            kinds.Select(
                (kind, i) =>
                    new Tutorials
                    {
                        id = i + 1,
                        kind = kind,
                        status = 1,
                    }
            )
        );
        // Without an unlocked category the Games icon would not be there to tap.
        game.AddRows(new Gamecategories { id = 1, unlocked = 1 });
        Open(SceneNames.Homescreen);
        Assert.Contains(Shown<Column>("/App_" + app).GetAll<TutorialCircle>(), circle => circle.started);

        game.Tap("/App_" + app);
        // The change of scene has a delay: after 0.3 seconds the home screen is still active,
        // after 0.5 seconds the app is.
        game.Wait(0.3);
        Assert.Equal(SceneNames.Homescreen, Scenes.ActiveName);
        game.Wait(0.2);
        Assert.Equal(scene, Scenes.ActiveName);
        Assert.Equal([tutorial], kinds.Where(kind => !TutorialsController.IsActive(kind)));

        game.Tap("/Back");
        game.AwaitScene(SceneNames.Homescreen);
    }

    [Theory]
    [InlineData(SceneNames.Homescreen, true)]
    [InlineData(SceneNames.Settings, false)]
    public void TheArrivalOverlayShowsOnlyOnTheWayFromHome(string from, bool shows)
    {
        Open(from);
        SceneManaging.current.LoadMail();
        // Looks early, while the overlay would still be on its way.
        game.Wait(0.05);

        Assert.Equal(shows, game.Sees("/AppOpener"));
    }

    /// <summary>
    /// The device clock stands at 17 May 2030, 18:30. A node time with a date sets both parts of
    /// the story clock, a bare time borrows the device's date, an empty one borrows date and time,
    /// and an unreadable one leaves both blank. The unknown language "xx" falls back to German
    /// names.
    /// </summary>
    [Theory]
    [InlineData("de", "03.11.2031 07:05:00", "Freitag\n17. Mai 2030", "7:05", "Montag\n03. Nov.")]
    [InlineData("en", "21:40:00", "Friday\n17 May 2030", "21:40", "Friday\n17 May")]
    [InlineData("fr", "", "vendredi\n17. mai 2030", "18:30", "vendredi\n17. mai")]
    [InlineData("xx", "soon", "Freitag\n17. Mai 2030", "", "")]
    public void ShowsBothClocks(string language, string nodeTime, string date, string storyTime, string storyDate)
    {
        settingsRepository.Update($"language = {language}, node_time = {nodeTime}");
        Open(SceneNames.Homescreen);

        var story = Shown<Row>("/StoryClock");
        Assert.Equal(date, Shown<Column>("/Clock").Part<Label>("Date").Text);
        Assert.Equal((storyTime, storyDate), (story.Part<Label>("Time").Text, story.Part<Label>("Date").Text));
        // The date label stays active even when it is blank, as it is for "soon".
        Assert.True(story.Part<Label>("Date").Active);
    }

    [Fact]
    public void TimeAndBatteryKeepUp()
    {
        // With nothing but the placeholder as its text, the label shows just the number and the
        // percent sign.
        game.AddRows(
            new Texts
            {
                id = 1,
                identifier = "home.battery",
                language = "de",
                text = "%s",
            }
        );
        settingsRepository.Update($"language = 'de'");
        Open(SceneNames.Homescreen);
        Assert.True(game.Sees("100%"));

        game.Hardware.BatteryLevel = 0.57f;
        // A little over a minute takes the clock from 18:30 to 18:31 and lets the new battery
        // level appear.
        game.Wait(61);
        Assert.Equal(("57%", true), (Shown<Label>("/Battery").Text, game.Sees("18:31")));

        // A message that comes while the home screen shows moves the story's clock, to the next day too.
        settingsRepository.SetClock("18.05.2030 09:30:00");
        game.Wait(0.1);
        var story = Shown<Row>("/StoryClock");
        Assert.Equal(("9:30", "Samstag\n18. Mai"), (story.Part<Label>("Time").Text, story.Part<Label>("Date").Text));
    }

    [Theory]
    [InlineData("de", "Confirm", 1)]
    [InlineData("fr", "Confirm", 1)]
    [InlineData("en", "Reject", 0)]
    public void TheSocialPageIsOfferedOnce(string language, string answer, int visits)
    {
        settingsRepository.Update($"language = {language}, currency = 0");
        Open(SceneNames.Homescreen);
        game.Tap("/SocialButton");
        game.Tap("/ImagePopup/" + answer);
        // The button has to be gone after a reopening too, whichever answer was given.
        Open(SceneNames.Homescreen);

        Assert.False(game.Sees("/SocialButton"));
        Assert.Equal(visits, game.Hardware.OpenedLinks.Count);
        Assert.Equal(visits, server.Requests.Count(request => request.Body.Contains("instabtn")));
        // Calling the reward directly must not pay again: the currency stays at 10 after a
        // confirmed visit and at 0 after a rejection.
        HomescreenInstaBtn.OpenInstaLink();
        Assert.Equal(10 * visits, SettingsRow.currency);
    }

    [Fact]
    public void TheSavegameRemembersThePaymentWhenThePreferencesAreLost()
    {
        settingsRepository.Update($"language = 'de', currency = 0");
        Open(SceneNames.Homescreen);
        game.Tap("/SocialButton");
        game.Tap("/ImagePopup/Confirm");
        Assert.Equal((10, 1), (SettingsRow.currency, SettingsRow.social_reward_paid));

        // Clears the preferences but not the savegame, so social_reward_paid alone must now hide
        // the button and stop a second payment of 10.
        Prefs.DeleteAll();
        Open(SceneNames.Homescreen);
        Assert.False(game.Sees("/SocialButton"));
        HomescreenInstaBtn.OpenInstaLink();
        Assert.Equal(10, SettingsRow.currency);
    }
}
