/*
 * Seeds a TestGame with rows, drives the reward repositories and checks what they list afterwards.
 * Each test creates its own game first, because the repositories are reached statically and work
 * on the databases that it sets up. Results are mostly read back through the repositories, and
 * once straight from the savegame database.
 */
namespace Lumivor.Game.Tests.ContentDb;

public sealed class RewardTablesTests
{
    [Fact]
    public void VipListsShowTheReleasedItemsOfTheSavegame()
    {
        using var game = new TestGame(
            new Vip
            {
                id = 99,
                type = "bics",
                available = 1,
            }
        );
        Vip[] catalogue =
        [
            new()
            {
                id = 1,
                type = "bics",
                week = 3,
                sort = 3,
                available = 1,
            },
            new()
            {
                id = 2,
                type = "bics-qx",
                week = 1,
                sort = 2,
                available = 1,
                is_used = 1,
            },
            new()
            {
                id = 3,
                type = "avatar",
                week = 1,
                sort = 1,
                available = 1,
            },
            new()
            {
                id = 4,
                type = "bics",
                week = 4,
                available = 1,
            },
            new()
            {
                id = 5,
                type = "bics",
                week = 1,
                available = 1,
                depend_episode = 1,
            },
            new()
            {
                id = 6,
                type = "bics",
                week = 1,
            },
        ];
        // The seeded row 99 is not seen by these reads. Both give 0 until Insert adds the
        // catalogue, and 99 is missing from the lists below too.
        Assert.Equal((0, 0), (vipRepository.LatestWeek(), vipRepository.LatestId()));
        Array.ForEach(catalogue, item => vipRepository.Insert(item));

        // With week 3, item 4 is too late, 5 depends on an episode and 6 is not available. Of the
        // rest, 2 is used, and sort puts 3 (sort 1) before 1 (sort 3).
        Assert.Equal([3, 1], Ids(vipRepository.GetAlreadyWeekData(3, used: false)));
        Assert.Equal([2], Ids(vipRepository.GetAlreadyWeekData(3, used: true)));
        Assert.Equal([2, 1], Ids(vipRepository.GetAlreadyWeekDataByType(3, "'bics', 'bics-qx'")));
        Assert.Equal([1], Ids(vipRepository.GetAlreadyWeekDataByType(3, "'bics', 'bics-qx'", onlyNew: true)));
        // Pasted into an IN list, this text would close the bracket and add a condition that is
        // true for each row. The empty result shows that it selects nothing.
        Assert.Empty(vipRepository.GetAlreadyWeekDataByType(3, "'x') OR (1"));
        // The maxima ignore release: week 4 comes from item 4 and id 6 from the unavailable item.
        Assert.Equal((4, 6), (vipRepository.LatestWeek(), vipRepository.LatestId()));

        static IEnumerable<int> Ids(List<Vip> items) => items.Select(item => item.id);
    }

    [Fact]
    public void ARestartCopiesOnlyTheSwitchesThatWereOn()
    {
        using var game = new TestGame(
            new Tutorials { id = 1 },
            new Tutorials { id = 2, status = 1 },
            new Specialevent { id = 1 }
        );
        specialeventRepository.Update($"status = 1", $"id = 1");

        tutorialsRepository.Restart();
        specialeventRepository.Restart();

        // Only tutorial 2 had status 1, so only it is copied, and its status starts again at 0.
        Assert.True(
            Database.GetDbSavegameManager().Query<Tutorials>($"SELECT * FROM tutorials") is [{ id: 2, status: 0 }]
        );
        Assert.Equal(0, Assert.Single(specialeventRepository.All).status);
    }

    [Fact]
    public void TheGameRunsOnWithoutATableOfSpecialEvents()
    {
        using var game = new TestGame(new Specialevent { id = 1 });
        Database.GetDbManager().Execute($"DROP TABLE specialevent");

        // The table is dropped after the game was built, so the entities are loaded again here to
        // meet its absence.
        specialeventRepository.SetEntities();
        specialeventRepository.Update($"status = 1", $"name = 'storm'");
        specialeventRepository.Restart();

        Assert.Empty(specialeventRepository.All);
    }

    [Fact]
    public void AChangedAdUnitShows()
    {
        using var game = new TestGame();
        adunitsRepository.Insert("first", "rewarded");
        adunitsRepository.Insert("other", "banner");

        adunitsRepository.UpdateAdunit("second", "rewarded");

        Assert.Equal(["second", "other"], adunitsRepository.All.Select(unit => unit.adunit));
    }
}
