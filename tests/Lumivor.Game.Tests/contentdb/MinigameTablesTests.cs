/*
 * Checks the minigame side of the content database: star percentages and skip prices, task
 * categories from activation to finish or reset, level results, reports to the server and life
 * packages. The inherited game and server supply the running game and the requests it sent; tests
 * add rows, act through the repositories and read the outcome back. A task starts from a node
 * built by TaskNode, whose JSON payload names the category, goal and gallery, and it has to be
 * activated before it can be resolved.
 */
using Microsoft.Data.Sqlite;

namespace Lumivor.Game.Tests.ContentDb;

public sealed class MinigameTablesTests : OnlineTest
{
    /// <summary>
    /// The price follows the share of stars still missing, and halves go to the even neighbour. For
    /// 1 of 8 at cost 20, 12.5 percent becomes 12, and 87.5 percent of 20 is 17.5, which becomes
    /// 18. At cost 2.5 with nothing earned the price is 2, not 3. A category without stars (0 of 0)
    /// gives 0 for both instead of a failed division.
    /// </summary>
    [Theory]
    [InlineData("stars", "10", 7, 8, 88, 1)]
    [InlineData("stars", "20", 1, 8, 12, 18)]
    [InlineData("stars", "2.5", 0, 8, 0, 2)]
    [InlineData("pct", "10", 1, 20, 5, 10)]
    [InlineData("pct", "10", 4, 8, 50, 5)]
    [InlineData("pct", "100", 8, 8, 100, 0)]
    [InlineData("", "10", 2, 8, 25, 8)]
    [InlineData("stars", "10", 0, 0, 0, 0)]
    public void PercentageAndSkipPriceRoundHalfToEven(
        string type,
        string cost,
        int earned,
        int max,
        int percent,
        int price
    )
    {
        var category = new Gamecategories
        {
            id = 1,
            type = type,
            cost_skip = cost,
        };
        // The maximum is split over two levels, so max has to be even, while level 1 carries the
        // earned stars: in the first case 7 stars sit on a level with a maximum of 4 and still
        // count in full. Level 3 belongs to category 2 and would shift the sums if the category
        // filter were lost.
        game.AddRows(
            new Gamelevels
            {
                id = 1,
                category_id = 1,
                stars_earned = earned,
                stars_max = max / 2,
            },
            new Gamelevels
            {
                id = 2,
                category_id = 1,
                stars_max = max / 2,
            },
            new Gamelevels
            {
                id = 3,
                category_id = 2,
                stars_earned = 3,
                stars_max = 3,
            }
        );

        Assert.Equal(percent, gamelevelsRepository.GetEarnedStarPctByCatId(1));
        Assert.Equal(price, gamelevelsRepository.GetCatSkipCosts(category));
    }

    /// <summary>
    /// The level holds 2 of 4 stars, so a "pct" goal is measured against 50 and a "stars" goal
    /// against 2. Meeting the goal exactly is enough.
    /// </summary>
    [Theory]
    [InlineData("pct", 50, false, true)]
    [InlineData("pct", 51, false, false)]
    [InlineData("pct", 51, true, true)]
    [InlineData("stars", 2, false, true)]
    [InlineData("stars", 3, false, false)]
    public void ATaskEndsAtItsGoalOrByForce(string type, int goal, bool force, bool ends)
    {
        var node = TaskNode(category: 1, goal);
        game.AddRows(
            node,
            new Gamecategories { id = 1, type = type },
            new Gamelevels
            {
                id = 1,
                category_id = 1,
                stars_earned = 2,
                stars_max = 4,
            }
        );
        var finished = 0;
        GamecategoriesRepository.onCategoryFinished.Add(_ => finished++);
        // Nothing is active yet, so even force must return false and raise no event; the count of
        // finishes below would show one.
        Assert.False(gamecategoriesRepository.ResolveActiveCategory(force));
        gamecategoriesRepository.ActivateCategory(node);

        Assert.Equal(ends, gamecategoriesRepository.ResolveActiveCategory(force));

        // Ending clears the active category, finishes the node that set the task and raises the
        // event once. If the goal is missed, none of the three may happen, so the task can go on.
        Assert.Equal(ends, gamecategoriesRepository.GetActiveCategory() is null);
        Assert.Equal(ends ? "finished" : "open", nodesRepository.FindById(node.id)[0].status);
        Assert.Equal(ends ? 1 : 0, finished);
    }

    [Fact]
    public void ACategoryIsUnlockedOnceUntilItIsReset()
    {
        game.AddRows(
            new Gamecategories
            {
                id = 1,
                cost_skip = "1",
                cost_skip_default = "9",
            }
        );
        var events = new List<string>();
        // Both handlers write to one list, so the order is checked as well: unlocking is announced
        // before activation.
        GamecategoriesRepository.onCategoryUnlocked.Add(_ => events.Add("unlocked"));
        GamecategoriesRepository.onCategoryActivated.Add(category => events.Add($"goal {category.goal}"));

        // An unknown category yields null, and a goal of 40000 is refused with an exception.
        // Neither may raise an event, since the list below starts with the activation for goal 3.
        Assert.Null(gamecategoriesRepository.ActivateCategory(TaskNode(category: 2, goal: 1)));
        Assert.Throws<JsonReadException>(() =>
            gamecategoriesRepository.ActivateCategory(TaskNode(category: 1, goal: 40000))
        );
        gamecategoriesRepository.ActivateCategory(TaskNode(category: 1, goal: 3));
        // Activating again replaces the goal but does not unlock again, so just the second handler
        // adds an entry.
        gamecategoriesRepository.ActivateCategory(TaskNode(category: 1, goal: 4));
        Assert.Equal(["unlocked", "goal 3", "goal 4"], events);
        Assert.True(gamecategoriesRepository.GetUnlockedCategories() is [{ active: 1, node_id: 30, gallery_id: 5 }]);

        // A reset also takes the skip price back from cost_skip_default, here from "1" to "9".
        gamecategoriesRepository.ResetCategory(1);
        Assert.True(gamecategoriesRepository.All is [{ active: 0, unlocked: 0, goal: 0, node_id: 0, cost_skip: "9" }]);
    }

    [Fact]
    public void ALevelKeepsItsBestResultAndBonusTurnsAcrossStarts()
    {
        var level = new Gamelevels
        {
            id = 2,
            category_id = 1,
            stars_max = 3,
            index = 4,
        };
        game.AddRows(new Gamelevels { id = 1 }, level);
        // While no level has been recorded as the last one, level 1 is returned.
        Assert.Equal(1, gamelevelsRepository.GetLastLevel()?.id);

        gamelevelsRepository.SetLastLevel(level);
        // The amount is set but bonus turns are still switched off, so the first call adds
        // nothing. The second adds 2, which makes 2 in total and not 4.
        settingsRepository.Update($"bonusturns_amount = 2");
        gamelevelsRepository.AddBonusturns(2);
        settingsRepository.Update($"bonusturns_active = 1");
        gamelevelsRepository.AddBonusturns(2);
        gamelevelsRepository.SaveEarnedStar(2, starsEarned: 2, 0, 0);
        // A weaker result must not overwrite the 2 stars already earned.
        gamelevelsRepository.SaveEarnedStar(2, starsEarned: 1, 0, 0);
        game.Step();
        // After the relaunch the assertions read what reached the savegame, not objects left in
        // memory.
        game.Relaunch();

        Assert.True(gamelevelsRepository.GetLastLevel() is { id: 2, stars_earned: 2, bonusturns: 2, index: 4 });
        // The 3 is the category's star total once level 2 is filled up, not the single star that
        // was missing.
        Assert.Equal(3, gamelevelsRepository.UnlockAllStars(new Gamecategories { id = 1 }));
        gamelevelsRepository.ResetByCategoryId(1);
        Assert.Equal(0, gamelevelsRepository.CountEarnedStarsByCatId(1));
    }

    [Fact]
    public void AResultThatCannotBeWrittenLeavesTheLevelAsStored()
    {
        game.AddRows(
            new Gamelevels
            {
                id = 1,
                category_id = 1,
                stars_max = 3,
                stars_earned = 1,
                bonusturns = 2,
            }
        );
        settingsRepository.Update($"bonusturns_active = 1, bonusturns_amount = 3");
        // Taken before the failing writes, so the last assertion also catches a change made to an
        // object that was already handed out.
        var held = gamelevelsRepository.FindById(1);
        // The trigger aborts an UPDATE of the savegame's gamelevels. Both calls must really try to
        // write for it to fire, which is why bonus turns are switched on above and 3 stars beat
        // the stored 1.
        Database
            .GetDbSavegameManager()
            .Execute(
                Sql.Raw("CREATE TRIGGER full BEFORE UPDATE ON gamelevels BEGIN SELECT RAISE(ABORT, 'disk full'); END")
            );

        Assert.Throws<SqliteException>(() => gamelevelsRepository.AddBonusturns(1));
        Assert.Throws<SqliteException>(() => gamelevelsRepository.SaveEarnedStar(1, starsEarned: 3, 0, 0));

        Assert.True(gamelevelsRepository.FindById(1) is { stars_earned: 1, bonusturns: 2 });
        Assert.True(held is { stars_earned: 1, bonusturns: 2 });
    }

    [Fact]
    public void ProgressIsReportedToTheServer()
    {
        game.AddRows(
            new Gamecategories { id = 1 },
            new Gamelevels
            {
                id = 2,
                category_id = 1,
                difficulty = "easy",
                bonusturns = 4,
                unlock_tries = 7,
            }
        );
        // These are the turns granted per advert and per purchase. The report multiplies them by
        // the counts passed below: 2 adverts give 6 turns and 3 purchases give 15.
        settingsRepository.Update($"turns_adview = 3, turns_buy_amount = 5");

        gamecategoriesRepository.ActivateCategory(TaskNode(category: 1, goal: 1));
        // The repeated activation must not send a second "gamecategory_reached".
        gamecategoriesRepository.ActivateCategory(TaskNode(category: 1, goal: 1));
        game.Step();
        gamelevelsRepository.SaveEarnedStar(2, starsEarned: 1, adsForMovesCount: 2, turnsBoughtCount: 3);
        game.Step();
        // No force is needed: the category has no type, and its one star meets the goal of 1.
        gamecategoriesRepository.ResolveActiveCategory();
        game.Step();

        // The data is compared as exact text, so a changed key order or number format fails here
        // too.
        Assert.Equal(
            [
                """{"kind":"gamecategory_reached","payload":{"gamecategory_id":1}}""",
                """{"kind":"level_won","payload":{"level_id":2,"gamecategory_id":1,"difficulty":"easy","turns_adview":6,"turns_bought":15,"amount":4,"unlock_tries":7,"stars_earned":1}}""",
                """{"kind":"gamecategory_finished","payload":{"gamecategory_id":1}}""",
            ],
            server.Requests.Select(request => Json.Parse(request.Body, "request")["data"].Text())
        );
    }

    [Fact]
    public void TheServersLifePackagesReplaceTheStoredOnes()
    {
        // The first offer is left out because its quantity is not a number. The second has quoted
        // numbers, which are read as such ("12" becomes 12), and its description ends up as the
        // name.
        var offers = Json.Parse(
            """
            [
              { "kind": "herzen", "price": 1, "sort": 1, "quantity": "many" },
              { "kind": "herzen", "price": "12", "sort": "2", "quantity": 5, "description": "Fünf Leben" },
              { "kind": "other", "price": 30, "sort": 3, "quantity": 1 }
            ]
            """,
            "offers"
        );

        iapsLifesRepository.UpdateIaps(offers);
        // Applying the same list twice must replace the rows: the ids are 1 and 2 again, with
        // nothing appended. A value that is not a list leaves the stored packages alone, whereas
        // the empty list further down clears them.
        iapsLifesRepository.UpdateIaps(offers);
        iapsLifesRepository.UpdateIaps(Json.Empty("not a list"));

        Assert.Equal([1, 2], iapsLifesRepository.All.Select(package => package.id));
        Assert.True(iapsLifesRepository.FindOneByKind("herzen") is { name: "Fünf Leben", price: 12, quantity: 5 });

        iapsLifesRepository.UpdateIaps(Json.Parse("[]", "offers"));
        Assert.Empty(iapsLifesRepository.All);
    }

    /// <summary>
    /// With two dollar signs, single braces are literal JSON and double ones insert a value. The
    /// category is written as quoted text and the goal as a number, so the reader has to accept
    /// both. The fixed id 30 makes repeated activations come from the same node.
    /// </summary>
    static Nodes TaskNode(int category, int goal) =>
        new()
        {
            id = 30,
            status = "open",
            payload = $$"""{ "gamecategory_id": "{{category}}", "goal": {{goal}}, "gallery_id": 5 }""",
        };
}
