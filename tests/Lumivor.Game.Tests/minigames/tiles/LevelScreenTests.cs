/*
 * Checks the two views of the repair tasks, the grid and the map, which game.Open chooses between
 * by its map argument. A test writes stars, prices or categories into the save first and opens the
 * view afterwards, because opening is what evaluates them. It then taps through the screen and
 * compares the saved rows with what is shown. Many tests run for both views, since the same rules
 * have to hold in each.
 */
using static Lumivor.Game.Tests.Minigames.Tiles.TilesGame;

namespace Lumivor.Game.Tests.Minigames.Tiles;

public sealed class LevelScreenTests : IDisposable
{
    /// <summary>
    /// The rate_game row makes the rating offer possible, and the variable's value 2 is what
    /// selects the picture repairtool_v2.
    /// </summary>
    readonly TilesGame game = new(
        new Tutorials { id = 1, kind = "rate_game" },
        new Tutorials { id = 2, kind = "minigame1_starinfo" },
        Pack.Variable(20, "repairtool_version", "2")
    );

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The skip costs 50 of the 100 Bics. Besides closing the category it has to finish node 150
    /// and unlock gallery 9, which the story and the gallery depend on.
    /// </summary>
    [Theory]
    [InlineData(false, "/Skip")]
    [InlineData(true, "/SkipRepair")]
    public void APaidSkipFinishesTheTaskAndShowsTheRepairOnce(bool map, string button)
    {
        gamelevelsRepository.Update($"stars_earned = 1", $"id = 1");
        game.Open(map);
        game.Tap(button);
        // Nothing is spent before the player has seen the price and said yes.
        game.See("/Popup/Yes");
        Assert.Equal(100, SettingsRow.currency);
        game.Tap("/Popup/Yes");
        game.Tap("/ButtonFWD");
        game.Tap("/RepairedPopup/Close");
        game.Wait(1);

        Assert.Equal((50, 0, 1), (SettingsRow.currency, Category().active, Category().success_shown));
        Assert.Equal("finished", nodesRepository.FindById(150)[0].status);
        Assert.Equal(GalleryController.Unlocked, galleriesRepository.FindById(9)?.hack_unlocked);
        Assert.Null(Scenes.Find("RepairedPopup"));
        // The repaired file counts no more tries.
        Assert.False(game.Sees("/Fails"));
    }

    [Theory]
    [InlineData(false, "/Skip")]
    [InlineData(true, "/SkipRepair")]
    public void AReachedGoalIsFinishedForFreeWithNoPriceBesideIt(bool map, string skip)
    {
        // With two stars per level the rating offer would open over the screen, as in
        // TheRateOfferComesOnce; status 2 marks it as done.
        tutorialsRepository.Update($"status = 2", $"kind = 'rate_game'");
        SetLevels($"stars_earned = 2");
        game.Open(map);
        Assert.False(game.Sees(skip));
        game.Tap("/Finish");
        Assert.Equal((100, 0), (SettingsRow.currency, Category().active));
    }

    /// <summary>
    /// The skip costs 50 in the paid test, where level 1 has been given a star; here no star is
    /// written and 59 falls short. The map asks a second question, whose No leads to the overlay,
    /// while the grid goes to the shop scene. Neither way may spend anything or close the task.
    /// </summary>
    [Fact]
    public void ASkipThatIsTooDearLeadsToMoreBics()
    {
        settingsRepository.Update($"currency = 59");
        game.Open(map: true);
        game.Tap("/SkipRepair");
        game.Tap("/Popup/Yes");
        game.Tap("/Popup/No");
        game.See("/PurchaseOverlayBics/Watch");
        game.PressKey(Key.Escape);
        game.Wait(1);
        Assert.False(game.Sees("/PurchaseOverlayBics/Watch"));
        game.Open();
        game.Tap("/Skip");
        game.Tap("/Popup/Yes");
        game.AwaitScene(SceneNames.ShopVariant2);
        Assert.Equal((59, 1), (SettingsRow.currency, Category().active));
    }

    /// <summary>
    /// The goal is 4 stars, so 3 leave one missing and need the singular text, and 4 reach it and
    /// bring up Finish. The tries have their own forms for none, one and several.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "mg1_goal_sterne", "mg1_fails_none")]
    [InlineData(3, 1, "mg1_goal_sterne_singular", "mg1_fails_singular")]
    [InlineData(4, 3, "mg1_goal_max", "mg1_fails_plural")]
    public void TheGridTellsWhatIsMissing(int stars, int fails, string goalText, string failsText)
    {
        gamelevelsRepository.Update($"stars_earned = {stars}, unlock_tries = {fails}", $"id = 1");
        game.Open();
        Assert.Equal((goalText, failsText), (Part<Label>("Goal").Text, Part<Label>("Fails").Text));
        Assert.Equal(stars == 4, Part<Row>("Finish").Active);
    }

    /// <summary>
    /// Two stars per level wait for a tap on Finish, but three leave nothing to earn, so opening
    /// the view is enough.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AllStarsFinishTheTaskByThemselves(bool map)
    {
        SetLevels($"stars_earned = 3");
        game.Open(map);
        Assert.Equal(0, Category().active);
    }

    [Fact]
    public void ItOpensOnTheActivePageAndAFinishedOneLeadsToItsChat()
    {
        // Category 2 is the finished one and lies on the page before the active one. The first tap
        // on Preview must leave the active page where it is, or ButtonBWD could not be tapped; on
        // the finished page the same tap opens the chat.
        SetCategory($"node_id = 150", id: 2);
        game.Open();
        Assert.Equal((true, false), (game.Sees("2 / 2"), game.Sees("/ButtonFWD")));
        game.Tap("/Preview");
        game.Tap("/ButtonBWD");
        Assert.Equal((true, false), (game.Sees("/Level_3"), game.Sees("/Skip")));
        game.Tap("/Preview");
        game.AwaitScene(SceneNames.Chat);
        Assert.Equal(7, GlobalVariables.Get<int>(GlobalVariables.CurrentChatTypeId));
    }

    /// <summary>
    /// The three stars are 50 percent of what can be earned, so a goal of 60 percent is filled to
    /// 50 / 60, about 0.83. A goal of 0 has to give a full bar and not a division by zero.
    /// </summary>
    [Theory]
    [InlineData("pct", 60, 50f / 60)]
    [InlineData("stars", 0, 1)]
    public void TheMapsBarShowsTheShareOfTheGoal(string type, int goal, float fill)
    {
        SetCategory($"type = {type}, goal = {goal}");
        gamelevelsRepository.Update($"stars_earned = 3", $"id = 1");
        game.Open(map: true);
        Assert.Equal(fill, Part<ProgressBar>("CategoryProgressBar").Value);
    }

    /// <summary>
    /// Earned and possible stars are set to the same number, so 3 means complete and pays 30 on top
    /// of 100. An amount that is no number pays nothing and leaves the category unfinished. With 0
    /// possible stars the button is missing and the bar stays at 0.
    /// </summary>
    [Theory]
    [InlineData(3, "30", 130)]
    [InlineData(3, "abc", 100)]
    [InlineData(0, "30", 100)]
    public void TheExtraRewardIsPaidOnceForAllStars(int stars, string amount, int bics)
    {
        SetLevels($"stars_earned = {stars}, stars_max = {stars}", category: 2);
        SetCategory($"reward_end_value = {amount}", id: 2);
        game.Open(map: true);
        game.Tap("/ButtonBWD");
        if (stars == 0)
            Assert.Equal(
                (false, 0),
                (game.Sees("/ExtraRewardButton"), Part<ProgressBar>("ExtraRewardProgressBar").Value)
            );
        else
            game.Tap("/ExtraRewardButton");
        Assert.Equal((bics, bics > 100), (SettingsRow.currency, Part<Label>("CategoryFinished").Active));
    }

    /// <summary>
    /// Yes raises the maximum from 5 to 6: the grid's player goes from 5 lives to 6, while the
    /// map's player keeps 3. No changes nothing. The expression maximum - 5 therefore also gives
    /// the number of store links opened, 1 or 0.
    /// </summary>
    [Theory]
    [InlineData(false, 5, "/PopupApprate/Yes", 6, 6)]
    [InlineData(true, 3, "/Popup/Yes", 3, 6)]
    [InlineData(true, 5, "/Popup/No", 5, 5)]
    public void TheRateOfferComesOnce(bool map, int lives, string answer, int livesAfter, int maximum)
    {
        settingsRepository.Update($"lifes = {lives}");
        SetLevels($"stars_earned = 2");
        game.Open(map);
        game.Tap(answer);
        Assert.Equal(
            (livesAfter, maximum, maximum - 5),
            (SettingsRow.lifes, SettingsRow.lifes_max, game.Hardware.OpenedLinks.Count)
        );
        game.Open(map);
        Assert.False(game.Sees("rateus.popup.title"));
    }

    [Fact]
    public void TheStoryChoosesTheRobot()
    {
        game.Open();
        Assert.Same(Resources.Texture("Images/UI/Minigames/repairtool_v2"), Part<Picture>("RepairTool").Texture);
    }

    [Fact]
    public void ALaterTasksReachedGoalIsExplainedOnce()
    {
        // The explanation's picture is stored locally up front under the name the popup asks for.
        // Passing exactMatch: false accepts a subclass of Texture too.
        FileManager.SaveTextureLocal(
            Assert.IsType<Texture>(Resources.Texture("Images/Content/UserAvatar/Thumb/royal_gull"), exactMatch: false),
            "minigame1_goalinfo"
        );
        SetCategory($"active = 0, success_shown = 1");
        SetCategory($"active = 1, goal = 2, cost_skip = 10", id: 2);
        game.Open();
        Assert.False(game.Sees("/ImagePopup/Close"));

        // One star on each level of category 2 reaches its goal of 2, which brings up the
        // explanation.
        SetLevels($"stars_earned = 1", category: 2);
        game.Open();
        game.Tap("/ImagePopup/Close");
        game.Wait(1);
        game.Open();
        Assert.Equal((false, true), (game.Sees("/ImagePopup/Close"), game.CanTap("/Finish")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutCategoriesThereIsOnlyANote(bool map)
    {
        gamecategoriesRepository.Restart();
        game.Open(map);
        Assert.Equal((true, false), (game.Sees("mg1.levels.empty"), game.Sees("/Pagination")));
    }

    static T Part<T>(string name)
        where T : SceneObject => Manager.Screens.Part<T>(name);
}
