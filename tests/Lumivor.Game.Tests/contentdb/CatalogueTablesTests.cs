/*
 * Checks the rules by which themes, wallpapers and avatars combine the pack's rows with the
 * player's changes. Each test fills a pack, writes through the repository and reads the result
 * back through its list and finders.
 */
namespace Lumivor.Game.Tests.ContentDb;

public sealed class CatalogueTablesTests
{
    [Fact]
    public void TheChosenThemeWinsOverThePacksDefault()
    {
        using var game = new TestGame(
            new Themes { id = 1 },
            new Themes { id = 2, is_active = 1 },
            new Themes { id = 3 }
        );
        var announced = new List<int?>();
        // Notes the active theme at the moment of the announcement, so a listener called before
        // the change shows would record the old one.
        ThemesRepository.onThemeActivated.Add(() => announced.Add(themesRepository.FindActive()?.id));
        Assert.Equal(2, themesRepository.FindActive()?.id);

        int[] choices = [3, 1, 1, 2];
        foreach (var id in choices)
        {
            themesRepository.SetActive(id);
            Assert.Equal(id, Assert.Single(themesRepository.All, theme => theme.is_active == 1).id);
        }

        // Choosing theme 1 while it is active announces it again.
        Assert.Equal([3, 1, 1, 2], announced);
    }

    [Fact]
    public void OnlyTheWallpaperCacheFillsNullTextsFromTheContent()
    {
        using var game = new TestGame(
            new Wallpaper
            {
                id = 1,
                config = "{}",
                code = "o'clock",
                available = 1,
            }
        );

        wallpaperRepository.Update($"config = NULL, is_active = 1, available = 0", $"id = 1");

        // The null config is filled with the pack's "{}", while available stays 0, since a zero is
        // a value and not a gap.
        Assert.True(wallpaperRepository.All is [{ config: "{}", available: 0 }]);
        // This finder returns the player's row unfilled, so its config stays null.
        Assert.True(wallpaperRepository.FindActive() is { config: null });
        Assert.Equal(1, wallpaperRepository.FindByCode("o'clock")?.id);
        // Quotes in a code are matched as text and do not become part of the query.
        Assert.Null(wallpaperRepository.FindByCode("' OR 1 --"));
    }

    [Fact]
    public void AnAvatarFileOfThePackWinsOverOneOfThePlayer()
    {
        using var game = new TestGame(new Avatar { id = 1, filename = "fox" });
        avatarRepository.Update($"available = 1", $"id = 1");
        Assert.True(avatarRepository.FindByFilename("fox") is { id: 1, available: 1 });

        avatarRepository.Insert(new Avatar { id = 2, filename = "fox" });
        // Both rows now have the filename, and the pack's is found.
        Assert.Equal(1, avatarRepository.FindByFilename("fox")?.id);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AResetRestoresThePacksDefaults(bool import)
    {
        using var game = new TestGame(
            new Avatar { id = 1, is_default = 1 },
            new Avatar { id = 2 },
            new Wallpaper { id = 1, is_default = 1 },
            new Wallpaper { id = 2 }
        );
        // Ends in its own WHERE, so the defaults reach only row 1 of each table. They are written
        // into the pack, where the reset takes them from.
        Sql free = $"available_default = 1, showinlist_default = 1 WHERE id = 1";
        Database.GetDbManager().Execute($"UPDATE avatar SET {free}");
        Database.GetDbManager().Execute($"UPDATE wallpaper SET {free}");
        // The comparison gives 1 for row 2 and 0 for row 1, so the row that is not the default
        // starts out active.
        avatarRepository.Update($"available = 1, showinlist = 1, is_active = (id = 2)");
        wallpaperRepository.Update($"available = 1, showinlist = 1, is_active = (id = 2)");

        avatarRepository.Restart(import);
        wallpaperRepository.Restart(import);

        // Avatars are reset either way, but without an import the second one keeps its place in
        // the list.
        Assert.Equal(
            [(1, 1, 1), (0, import ? 0 : 1, 0)],
            avatarRepository.All.Select(row => (row.available, row.showinlist, row.is_active))
        );
        // Without an import the wallpapers stay just as the update above left them.
        Assert.Equal(
            import ? [(1, 1, 1), (0, 0, 0)] : [(1, 1, 0), (1, 1, 1)],
            wallpaperRepository.All.Select(row => (row.available, row.showinlist, row.is_active))
        );
    }
}
