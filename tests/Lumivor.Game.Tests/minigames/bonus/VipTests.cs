/*
 * Checks the bonus items of the VIP area: fetching their catalogue, listing them, and paying out
 * or unlocking what each type holds. Most tests put one item with id 1 into the database through
 * OpenList, which also opens the list that shows its type, then use it and compare the stored row
 * with the balance or the unlocked content. The catalogue tests instead let the server answer
 * through ServeCatalogue and count the requests. An item is marked as used only when its reward
 * was delivered, and many cases check that a failure leaves it usable.
 */
using Lumivor.Game.Minigames.Bonus;

namespace Lumivor.Game.Tests.Minigames.Bonus;

public sealed class VipTests : PhoneTest
{
    const string Item = "/VipItem_1";
    const string Loading = "/" + AppController.LoadScreenName;

    /// <summary>
    /// Both balances start at zero, so a test can compare them directly with the amount paid.
    /// </summary>
    public VipTests() => settingsRepository.Update($"currency = 0, currency_mg2 = 0");

    /// <summary>
    /// Fails unless exactly one item is on screen, so it also proves that the item was listed.
    /// </summary>
    static VipPraemieItem Listed => Assert.Single(Scenes.Root.GetAll<VipPraemieItem>());

    static Vip Stored => Assert.Single(vipRepository.All);

    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("""{ "vip": 3 }""")]
    [InlineData("""{ "vip": [{ "id": "x" }] }""")]
    public void AFailedCatalogueRequestIsRepeatedOnTheNextVisitAndAGoodOneIsNot(string failure)
    {
        // The failures range from no JSON at all to a list whose one entry has an id that is not a
        // number. None of them may count as a fetched catalogue.
        server.Reply(VipController.URL_VIPBONUS, failure);
        Open(SceneNames.Vip, seconds: 0.5);
        Assert.False(game.Sees(Loading));
        Assert.False(game.Sees("vip.new"));

        ServeCatalogue("bics", "Gift");
        Open(SceneNames.Vip, seconds: 0.5);
        game.See("/Vip_bics/New");
        Open(SceneNames.Vip, seconds: 0.5);

        // Three visits make two requests: the failed one and the good one. The third visit uses
        // what the second brought.
        Assert.Equal(2, server.RequestsTo(VipController.URL_VIPBONUS));
        Assert.False(game.Sees("/Vip_boni/New"));
    }

    [Fact]
    public void AnAbsentServerIsToldOnceAndTheListsSaySoInPlaceOfTheirEmptyState()
    {
        Scenes.Register(SceneNames.Homescreen, () => PhoneScene.Build(Kit.Page()));
        server.BreakOff("/" + VipController.URL_VIPBONUS);
        Open(SceneNames.Vip, seconds: 0.5);
        game.See("connection.silent.text");
        // This Esc closes just the popup; the scene under it stays.
        game.PressKey(Key.Escape);
        Assert.False(game.Sees("connection.silent.text"));

        SceneManaging.current.LoadVipList("bics");
        game.AwaitScene(SceneNames.VipList);
        game.See("connection.silent.text");
        // The list shows the message in its own place, so neither the empty text nor a popup may
        // appear with it. An empty list would wrongly say that there are no items.
        Assert.False(game.Sees("vip.empty") || game.Sees("/Popup/Yes"));

        // The next visit asks again, quietly, and one Esc leaves it.
        Open(SceneNames.Vip, seconds: 0.5);
        game.Wait(AppController.ServerPatienceSeconds);
        Assert.False(game.Sees("connection.silent.text"));
        game.PressKey(Key.Escape);
        game.Wait(2);
        // The count of 2 comes from the two visits to the VIP scene; opening the list sent no
        // request of its own.
        Assert.Equal((SceneNames.Homescreen, 2), (Scenes.ActiveName, server.RequestsTo(VipController.URL_VIPBONUS)));

        ServeCatalogue("bics", "Gift");
        Open(SceneNames.Vip, seconds: 0.5);
        // The catalogue has arrived but holds nothing of this type, so now the empty text is
        // right.
        SceneManaging.current.LoadVipList("boni");
        game.AwaitScene(SceneNames.VipList);
        game.See("vip.empty");
    }

    [Fact]
    public void AnEpisodeBoundItemIsRenewedButNeverListed()
    {
        // The item starts out used and unavailable, so both changes made by the end of episode 1
        // can be seen.
        OpenList("bics", "{}", item => (item.depend_episode, item.is_used, item.available) = (1, 1, 0));

        SettingsController.DispatchEndEpisode(1);

        Assert.Equal((0, 1), (Stored.is_used, Stored.available));
        Assert.Empty(VipController.ItemsOf("bics"));
    }

    [Theory]
    [InlineData("bics", 0, 10, 0)]
    [InlineData("bics", 1, 20, 0)]
    [InlineData("diamonds", 2, 0, 30)]
    public void CurrencyIsPaidOnceAndGrowsWithTheCounter(string type, int counter, int bics, int diamonds)
    {
        // The payout is the value times one more than the counter: 10 × (0 + 1) = 10, 10 × (1 + 1)
        // = 20, 10 × (2 + 1) = 30. The value comes as text and is read as a number.
        OpenList(type, """{ "value": "10" }""", row => row.counter = counter);

        Listed.OnClick();
        // The second click follows at once, with no frame between, and must find the item already
        // used: one payment, one step of the counter, one usage event.
        Listed.OnClick();
        game.Wait(0.1);

        Assert.Equal((bics, diamonds), (SettingsRow.currency, SettingsRow.currency_mg2));
        Assert.Equal((1, counter + 1), (Stored.is_used, Stored.counter));
        Assert.Equal(["get_vip_praemie"], server.UsageEvents());
    }

    [Fact]
    public void ARewardIsUndoneWhenItsMarkCannotBeWritten()
    {
        OpenList("bics", """{ "value": 10 }""");
        // Makes the update that marks the item as used fail, after which the balance must be back
        // at zero. Payment and mark have to stand or fall together, or the item could be paid
        // again and again.
        Database
            .GetDbSavegameManager()
            .Execute($"CREATE TRIGGER full BEFORE UPDATE ON vip BEGIN SELECT RAISE(ABORT, 'disk full'); END");

        Assert.ThrowsAny<Exception>(Listed.OnClick);

        Assert.Equal((0, 0), (SettingsRow.currency, Stored.is_used));
    }

    [Theory]
    [InlineData("avatar", """{ "id": 7 }""", "avatar")]
    [InlineData("wallpaper", """{ "id": "7" }""", "wallpaper")]
    [InlineData("theme", """{ "id": 7 }""", "wallpaper")]
    [InlineData("gallery", """{ "gallery_ids": "6, 7" }""", "gallery")]
    [InlineData("gallery", """{ "gallery_ids": "7,0 OR 1=1" }""", "")]
    [InlineData("avatar", "not JSON", "")]
    public void AnItemUnlocksItsRowUnlessItsPayloadIsFaulty(string type, string payload, string unlocked)
    {
        // Only row 7 exists in each table. The gallery list "6, 7" still unlocks 7 although 6 is
        // missing, while one entry that is not a number rejects the whole list, valid 7 included.
        game.AddRows(new Avatar { id = 7 }, new Wallpaper { id = 7 }, new Galleries { id = 7 });
        OpenList(type, payload);

        game.Tap(Item);

        // A theme item unlocks a wallpaper row. The last value ties the mark to the result: an
        // item that unlocked nothing stays unused.
        Assert.Equal(
            (unlocked == "avatar", unlocked == "wallpaper", unlocked == "gallery", unlocked != ""),
            (
                avatarRepository.FindById(7) is { available: 1, showinlist: 1 },
                wallpaperRepository.FindById(7) is { available: 1, showinlist: 1 },
                galleriesRepository.FindById(7) is { is_available: 1 },
                Stored.is_used == 1
            )
        );
    }

    [Theory]
    [InlineData("""{ "success": false }""")]
    [InlineData("""{ "success": true, "vipcode": {} }""")]
    [InlineData("<html>")]
    public void ACodeItemIsUsedOnlyOnceItsCodeHasArrivedAndKeepsIt(string failure)
    {
        // The item asks the server for its code when tapped. A refusal, a success with an empty
        // code and an unreadable page all end in the same error, and the item stays unused.
        OpenList("bics-qx", """{ "game": "reef" }""");
        server.Reply(VipController.URL_PROMOCODE, failure);
        game.Tap(Item);
        game.See("vip_praemie_bicsqx.error.text");
        game.Tap("/Popup/Yes");
        Assert.Equal(0, Stored.is_used);

        server.Reply(
            VipController.URL_PROMOCODE,
            """{ "success": true, "vipcode": { "game": "reef", "amount": 5, "promotioncode": "A'1" } }"""
        );
        game.Tap(Item);
        game.Tap("/Popup/Yes");
        game.See("Gift: A'1");

        // The catalogue sends the same id with a new name, week and payload. Name and week are
        // taken over, but the code stays attached to the new name, the item stays used and its
        // payload is kept.
        ServeCatalogue("bics-qx", "Present");
        Open(SceneNames.Vip, seconds: 0.5);
        Assert.Equal(
            ("Present: A'1", 1, 3, """{ "game": "reef" }"""),
            (Stored.name, Stored.is_used, Stored.week, Stored.payload)
        );
    }

    [Theory]
    [InlineData("image")]
    [InlineData("video")]
    public void AFailedDownloadFreesTheScreenAndCanBeTriedAgain(string type)
    {
        OpenList(type, """{ "filename": "missing" }""");

        // Two rounds show that the loading screen is gone after a failure and the item can be
        // tapped again.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.Tap(Item);
            game.Tap("/Popup/Yes");
            Assert.False(game.Sees(Loading));
        }

        // Each attempt raises the counter, even though neither download succeeded.
        Assert.Equal(2, Stored.counter);
    }

    [Theory]
    [InlineData("Kim", 5, "male", "hetero", 2)]
    [InlineData("Kim", 0, "female", "homo", 2)]
    [InlineData("Kim", 0, "female", "hetero", 3)]
    [InlineData("Kim", 0, "male", "homo", 3)]
    [InlineData("", 0, "male", "hetero", 1)]
    [InlineData("Kim", Settings.HandedOver, "male", "hetero", 1)]
    public void ABonusChatStartsThePlayersChapter(string name, int wait, string gender, string orientation, int chapter)
    {
        // Male with hetero and female with homo lead to the chapter under male_chapter_id, 2; the
        // other two pairs lead to 3. Without a player name, or while the wait is HandedOver,
        // nothing starts and chapter 1 stays current.
        game.AddRows([
            Pack.Variable(11, "geschlecht", gender),
            Pack.Variable(12, "popup_orientierung", orientation),
            Pack.Variable(13, "chat_default_installed", "1"),
            new Chat_types { id = 1 },
            new SettingsTexts { day_max = 2 },
            .. Enumerable.Range(1, 3).SelectMany(ChapterWithStart),
        ]);
        settingsRepository.Update($"username = {name}, wait_for_node = {wait}, current_day = 1");
        NodesController.stopManuelly = true;
        // The two ids come once as a number and once as text, and both forms must be understood.
        OpenList("bonuschat", """{ "male_chapter_id": 2, "female_chapter_id": "3" }""");

        game.Tap(Item);

        var started = chapter != 1;
        Assert.Equal(chapter, ChaptersController.currentChapter?.id);
        // Starting the chapter uses up the item and clears a pending wait, such as the 5 in the
        // first case. If nothing starts, both stay as they were.
        Assert.Equal(started ? (1, 0) : (0, wait), (Stored.is_used, SettingsRow.wait_for_node));

        // Chapter 1 is the active ordinary one; 2 and 3 are inactive bonus chats. Each has a start
        // node, so it can be entered.
        static IRecord[] ChapterWithStart(int id) =>
            [
                new Chapters
                {
                    id = id,
                    sort = id,
                    day = "1",
                    chat_type_id = 1,
                    is_active = id == 1 ? 1 : 0,
                    bonus_chat = id == 1 ? 0 : 1,
                },
                new Nodes
                {
                    id = id,
                    chapter_id = id,
                    payload = """{ "is_chapterstart": 1 }""",
                },
            ];
    }

    void OpenList(string type, string payload, Action<Vip>? adjust = null)
    {
        var item = new Vip
        {
            id = 1,
            name = "Gift",
            type = type,
            payload = payload,
            available = 1,
        };
        // Runs before the insert, so the changes are part of the stored row.
        adjust?.Invoke(item);
        vipRepository.Insert(item);
        // Finds the list mode whose filter names the type. The quotes are part of the search, so
        // 'bics' does not match 'bics-qx'; a type that no mode names throws here.
        var mode = VipController.modusMapping.First(entry => entry.Value.Contains($"'{type}'")).Key;
        // Set before the scene opens, as the list reads its mode from there.
        GlobalVariables.Set(GlobalVariables.VipModus, mode);
        Open(SceneNames.VipList, seconds: 0.5);
    }

    /// <summary>
    /// The id is 1, the same as in OpenList, so a catalogue served after it updates that item
    /// instead of adding a second one.
    /// </summary>
    void ServeCatalogue(string type, string name) =>
        server.Reply(
            VipController.URL_VIPBONUS,
            $$"""
            { "vip": [{ "id": "1", "name": "{{name}}", "type": "{{type}}", "sort": 1, "week": 3, "payload": "{}",
                        "available_default": true, "depend_episode": false }] }
            """
        );
}
