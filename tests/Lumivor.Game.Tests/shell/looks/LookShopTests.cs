/*
 * Covers the shops for themes and wallpapers: buying, activating, loading previews, and what
 * remains when saving or downloading fails. An offer begins with a price button; once owned it has
 * a choice button that activates it. Buying a theme only makes it available, while a wallpaper is
 * also activated at once and brings its theme along. The failure tests make the savegame or server
 * refuse one step, check that money, ownership and the active look still fit together, then remove
 * the obstacle and try again.
 */
using Lumivor.Game.Shell.Looks;
using Lumivor.Headless;

namespace Lumivor.Game.Tests.Shell.Looks;

public sealed class LookShopTests : PhoneTest
{
    public LookShopTests()
    {
        // Wallpaper 1 brings theme 1. Wallpaper 2 is owned and active but not listed, so it serves
        // as the look to fall back on. Wallpaper 3 names theme 9, for which there is no row.
        game.AddRows(
            new Texts
            {
                id = 1,
                identifier = "buy.price",
                language = "",
                text = "Price: %s Bics",
            },
            new Themes { id = 1, filename = "one" },
            new Themes
            {
                id = 2,
                filename = "two",
                available = 1,
            },
            new Wallpaper
            {
                id = 1,
                filename = "lanterns",
                theme_id = 1,
                showinlist = 1,
            },
            new Wallpaper
            {
                id = 2,
                filename = "secret",
                available = 1,
                is_active = 1,
            },
            new Wallpaper
            {
                id = 3,
                filename = "remote",
                theme_id = 9,
                showinlist = 1,
            },
            new Tutorials
            {
                id = 1,
                kind = WallpaperContainer.Hint,
                status = 1,
            },
            Pack.Variable(1, "wallpaper_active", "2"),
            Pack.Variable(2, "wallpapers_unlocked", "11,")
        );
        settingsRepository.Update($"currency = 50");
    }

    [Fact]
    public void AThemeIsBoughtWithOneTapAndActivatedWithTheNext()
    {
        settingsRepository.Update($"currency = 25");
        Open(SceneNames.Theme);
        // The price of 25 uses up all the money, and the theme is owned but not yet active.
        Buy(1);
        Assert.Equal((0, null), (SettingsRow.currency, themesRepository.FindActive()));

        game.Tap("/Offer1/ChoiceBtn");
        game.See("/Offer1/ActiveMark");
        Assert.Equal((0, 1), (SettingsRow.currency, themesRepository.FindActive()?.id));
    }

    /// <summary>
    /// The amounts lie around the price of 25: 24 buys nothing and stays whole, 50 leaves 25.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Theme, 24, 24, 0)]
    [InlineData(SceneNames.Theme, 50, 25, 1)]
    [InlineData(SceneNames.Wallpaper, 24, 24, 0)]
    [InlineData(SceneNames.Wallpaper, 50, 25, 1)]
    public void PaymentAndOwnershipSurviveAKillTogether(string shop, int bics, int left, int owned)
    {
        settingsRepository.Update($"currency = {bics}");
        Open(shop);
        game.Tap("/Offer1/PriceButton");
        // Confirming through the object instead of a tap allows two confirmations without a frame
        // between them.
        var dialog = Shown<SceneObject>("/Popup").Get<Popup>();
        // Twice within one frame, and no frame after it.
        dialog?.ConfirmEvent();
        dialog?.ConfirmEvent();
        // After the restart the values come from the savegame, so payment and ownership must both
        // have been written during the first confirmation, and the second must not have charged
        // again.
        game.Relaunch();

        var available =
            shop == SceneNames.Theme
                ? themesRepository.FindById(1)?.available
                : wallpaperRepository.FindById(1)?.available;
        Assert.Equal((left, owned), (SettingsRow.currency, available));
    }

    [Fact]
    public void APurchaseThatCannotBeSavedLeavesTheBicsShownAndTheOfferOpen()
    {
        Open(SceneNames.Theme);
        var savegame = Database.GetDbSavegameManager();
        // The trigger makes the write of ownership fail, so the payment that belongs to it has to
        // be undone as well.
        savegame.Execute(
            Sql.Raw(
                "CREATE TRIGGER full BEFORE UPDATE OF available ON themes BEGIN SELECT RAISE(ABORT, 'disk full'); END"
            )
        );
        game.ExpectError("disk full");
        Buy(1);
        game.Wait(1);
        Assert.Equal(("50", 50), (Shown<Label>("/BicsValue_Number").Text, SettingsRow.currency));

        savegame.Execute(Sql.Raw("DROP TRIGGER full"));
        Buy(1);
        Assert.Equal(("25", 1), (Shown<Label>("/BicsValue_Number").Text, themesRepository.FindById(1)?.available));
    }

    [Fact]
    public void ABoughtWallpaperIsActiveAtOnceAndBringsItsTheme()
    {
        Open(SceneNames.Wallpaper);
        // Owning and using a wallpaper does not list it; showinlist decides that.
        Assert.Empty(Sight.Matching("/Offer2"));
        Assert.False(TutorialsController.IsActive(WallpaperContainer.Hint));
        Buy(1);
        game.See("set_wallpaper_headline");
        game.Tap("/Popup/Yes");
        game.AwaitScene(SceneNames.Homescreen);

        Assert.Equal((1, 1), (wallpaperRepository.FindActive()?.id, themesRepository.FindActive()?.id));
        // The new id replaces the active one and is appended with its own comma, from "11," to
        // "11,1,". The 11 already in the list does not pass for a 1.
        Assert.Equal(["1", "11,1,"], variablesRepository.All.OrderBy(row => row.id).Select(row => row.value));
    }

    [Fact]
    public void AWallpaperThatCannotBeActivatedLeavesTheShopUsable()
    {
        Open(SceneNames.Wallpaper);
        var savegame = Database.GetDbSavegameManager();
        // This trigger blocks activation but not ownership, so the 25 stay paid and wallpaper 2
        // stays active.
        savegame.Execute(
            Sql.Raw(
                "CREATE TRIGGER full BEFORE UPDATE OF is_active ON wallpaper BEGIN SELECT RAISE(ABORT, 'disk full'); END"
            )
        );
        game.ExpectError("disk full");
        Buy(1);
        game.Wait(1);
        Assert.False(game.Sees("/" + AppController.LoadScreenName));
        Assert.Equal((25, 2), (SettingsRow.currency, wallpaperRepository.FindActive()?.id));

        savegame.Execute(Sql.Raw("DROP TRIGGER full"));
        // The offer is owned by now, so its choice button activates it without a second payment.
        game.Tap("/Offer1/ChoiceBtn");
        game.See("set_wallpaper_headline");
        Assert.Equal(1, wallpaperRepository.FindActive()?.id);
    }

    /// <summary>
    /// A theme preview gets one request, a wallpaper preview four, and waiting longer adds none.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Theme, "/one.png", 1)]
    [InlineData(SceneNames.Wallpaper, "/remote-preview.png", 4)]
    public void AMissingPreviewIsGivenUpAfterItsTries(string shop, string file, int tries)
    {
        Open(shop);
        game.Wait(20);

        Assert.Equal(tries, server.RequestsTo(file));
    }

    [Fact]
    public void AWallpaperThatCannotBeFetchedStaysOwnedForALaterTry()
    {
        Open(SceneNames.Wallpaper);
        game.Tap("/ArrowRight");
        game.Wait(0.3);
        Buy(3);
        game.See("Download not available");
        game.Tap("/Popup/No");
        Assert.Equal(2, wallpaperRepository.FindActive()?.id);

        // Taking the path from MediaRef keeps the served file where the game will ask for it.
        server.Serve(new Uri(MediaRef.Wallpaper("remote").Url).AbsolutePath, Png(8, 8));
        game.Tap("/Offer3/ChoiceBtn");
        game.See("set_wallpaper_headline");
        // Paid once, and no theme is active, because theme 9 does not exist.
        Assert.Equal(
            (25, 3, null),
            (SettingsRow.currency, wallpaperRepository.FindActive()?.id, themesRepository.FindActive())
        );
    }

    /// <summary>
    /// Needs the shop to be open with the offer in view. It returns right after the confirmation,
    /// so callers must wait for the outcome themselves.
    /// </summary>
    void Buy(int id)
    {
        game.Tap($"/Offer{id}/PriceButton");
        // The question names what is spent.
        game.See("Price: 25 Bics");
        game.Tap("/Popup/Yes");
    }
}
