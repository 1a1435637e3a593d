/*
 * Tests the way of a saved game to the server and back. SavegamesController.SaveGame gathers the
 * progress and posts it to /savegames/create; ApplyGame gets a document from /savegames/apply and
 * replaces the progress on the device. A typical test calls Upload for a real document, changes
 * the document or the device, and sends the document back through Apply. Refusals are proved by
 * comparing Progress or the wider DeviceState before and after. Server answers are set per path
 * and must be in place before the call that asks for them.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Lumivor.Game.Profile.Savegames;
using Lumivor.Headless;
using Microsoft.Data.Sqlite;

namespace Lumivor.Game.Tests.Profile.Savegames;

public sealed class SavegameTests : SettingsTest
{
    [Fact]
    public void TheDocumentHasItsSectionsInOrderAndOnlyTheRowsThatTravel()
    {
        // The rows come in pairs around the filter: the gallery of group 26 travels and that of
        // group 3 does not, the level with bonus turns travels and the untouched one does not. The
        // untouched category stays out as well.
        game.AddRows(
            new Galleries { id = 1, gallery_group_id = 26 },
            new Galleries { id = 2, gallery_group_id = 3 },
            new Gamelevels { id = 1 },
            new Gamelevels { id = 2, bonusturns = 1 },
            new Gamecategories { id = 1 }
        );

        var document = Upload("{}", automatic: true);

        // The keys are read in the order in which they stand in the document, so a section that
        // moves fails here just like one that is missing.
        Assert.Equal(
            "settings variables tutorials gamelevels galleries gamecategories gameboosts chatTypes chapters nodes media themes wallpaper"
                + " avatar uploadedImages links vip",
            string.Join(' ', document.AsObject().Select(section => section.Key))
        );
        // The last 17 characters are exactly "automatic":true} with its quotes, so the flag must
        // be the final member of the settings.
        Assert.Equal("\"automatic\":true}", document["settings"]?.ToJsonString()[^17..]);
        Assert.Equal([1], Ids("galleries"));
        Assert.Equal([2], Ids("gamelevels"));
        Assert.Empty(Ids("gamecategories"));
        Assert.Equal([100], Ids("nodes"));

        IEnumerable<int> Ids(string section) =>
            Json.Parse($"{document[section]}", section).Items().Select(row => row["id"].Int());
    }

    /// <summary>
    /// A game is handed over only if the upload was manual and the reply holds a token that is a
    /// non-empty string. Null, an empty string, an object and a reply that is no JSON leave the
    /// game here.
    /// </summary>
    [Theory]
    [InlineData("""{"savegame_token":"ABC"}""", false, true)]
    [InlineData("""{"savegame_token":"ABC"}""", true, false)]
    [InlineData("""{"savegame_token":null}""", false, false)]
    [InlineData("""{"savegame_token":""}""", false, false)]
    [InlineData("""{"savegame_token":{}}""", false, false)]
    [InlineData("<html>", false, false)]
    public void OnlyAManualUploadWithARealTokenHandsTheGameOver(string reply, bool automatic, bool handedOver)
    {
        // Both balances get values other than zero, so that the zeros expected after a hand-over
        // prove that they were cleared.
        settingsRepository.Update($"currency_mg2 = 15, lifes = 2");

        Upload(reply, automatic);

        // The balances move with the game, so none of them stays here.
        Assert.Equal(
            handedOver ? (0, 0, 0, Settings.HandedOver) : (120, 15, 2, 0),
            (SettingsRow.currency, SettingsRow.currency_mg2, SettingsRow.lifes, SettingsRow.wait_for_node)
        );
        Assert.False(game.Sees("/LoadScreen"));
        // Behind the dialog the settings show the token at once, in place of the offer to hand the game over.
        Assert.Equal(
            (handedOver, !handedOver),
            (Sight.Matching("/Leave/Token").Any(), Sight.Matching("/HandOver").Any())
        );
        if (handedOver)
            Assert.Equal("ABC", Sight.Matching("/Leave/Token/Code").OfType<TextField>().Single().Text);
    }

    [Fact]
    public void AGameThatWasHandedOverIsNotSentAgainAndNoLateScreenRevivesIt()
    {
        Upload("""{"savegame_token":"ABC"}""");
        game.Tap("/Popup/Yes");
        // Ends the wait for node 100 as a message screen that closes late would do. If that took
        // the hand-over mark away, the tap on HandOver below would send the game a second time.
        NodesController.EndForWait(NodesController.LoadMessage(nodesRepository.FindById(100)[0]));
        // A later visit whose section has not learnt the token offers the hand-over again.
        Open(SceneNames.Settings, 0.5);

        game.Tap("/HandOver");

        game.See("savegame.already.error.text");
        // The single request is the one from Upload; the second tap must be answered without
        // asking the server to create another savegame.
        Assert.Single(server.Requests, request => request.Path == "/savegames/create");
    }

    // HALF stands for half of a character, which no token can hold.
    [Theory]
    [InlineData("""{"success":true,"savegame_token":"ABCD"}""", "ABCD")]
    [InlineData("""{"success":true,"savegame_token":"HALF"}""", "savegame.already.error.text")]
    [InlineData("<html>", "savegame.already.error.text")]
    public void AHandedOverGameOffersTheTokenThatWaitsOrSaysThatItHasNone(string reply, string told)
    {
        // This first token is "ABC", so the "ABCD" expected in one case can only come from the
        // later answer of getactive.
        Upload("""{"savegame_token":"ABC"}""");
        game.Tap("/Popup/Yes");
        // A later visit whose section did not learn the token, since the server did not answer it.
        server.BreakOff("/savegames/getactive");
        Open(SceneNames.Settings, 0.5);
        server.Serve("/savegames/getactive", reply.Replace("HALF", @"\uD800"));

        game.Tap("/HandOver");

        game.See(told);
        Assert.False(game.Sees("/LoadScreen"));
    }

    /// <summary>
    /// After a hand-over the chat is closed to the player: opening it brings up the dialog, and its
    /// Yes leads to the settings, where the token is shown.
    /// </summary>
    [Fact]
    public void AChatOfAGameThatHasMovedSaysWhereItGoesOnAndLeadsToTheSettings()
    {
        Upload("""{"savegame_token":"ABC"}""");
        game.Tap("/Popup/Yes");
        GlobalVariables.Set(GlobalVariables.CurrentChatTypeId, 1);
        Open(SceneNames.Chat);

        game.See("savegame.moved.text");
        game.Tap("/Popup/Yes");
        game.AwaitScene(SceneNames.Settings);
    }

    [Theory]
    [InlineData(null, "connection.silent.text", false)]
    [InlineData("""{"success":true}""", "savegame.transfer.unconfirmed.text", false)]
    // After the connection message the player may have played on, which the uploaded game lacks.
    [InlineData("""{"savegame_token":"ABC"}""", "savegame.transfer.unconfirmed.text", true)]
    public void AHandOverWhoseReplyIsLostLeavesTheGameHereAndOffersNoToken(string? reply, string told, bool late)
    {
        // The held answer is given out when this source is completed, which lets the test choose
        // the moment.
        var release = new TaskCompletionSource();
        // Three ways to lose the reply: the connection breaks off, the answer lacks a token, or a
        // good answer comes after the connection message has been shown.
        if (reply is null)
            server.BreakOff("/savegames/create");
        else if (late)
            server.Hold("/savegames/create", reply, release.Task);
        else
            server.Serve("/savegames/create", reply);
        // A token lies ready on the server, so the checks at the end can show that the game
        // neither asks for it nor displays it.
        server.Serve("/savegames/getactive", """{"success":true,"savegame_token":"ABCD-EFGH"}""");
        var ended = false;
        // Called directly and not through Upload, which would set its own answer and wait for the
        // end at once.
        SavegamesController.SaveGame(() => ended = true, autoGenerated: false);
        if (late)
        {
            // Gathers the game and sends it; any later frame of the test's own would wait for the held answer.
            game.Step();
            OutwaitPatience();
            // The answer goes out only now, after the patience has run out, so the token in it
            // must no longer hand the game over.
            release.SetResult();
        }
        game.Until(() => ended, "the upload");

        game.See(told);
        // Currency and wait state are those of a game that is still played here; a hand-over would
        // have left 0 and Settings.HandedOver.
        Assert.Equal((120, 0), (SettingsRow.currency, SettingsRow.wait_for_node));
        Open(SceneNames.Settings, 0.5);
        Assert.Equal(0, server.RequestsTo("/savegames/getactive"));
        Assert.DoesNotContain(Sight.Labels(text => text.Contains("ABCD")), Sight.IsVisible);
    }

    /// <summary>
    /// The document is at version 6. The server offers nothing, a pack that ends at 5, or an
    /// unreadable list, so in no case can the story here catch up.
    /// </summary>
    [Theory]
    [InlineData("""{"updates":[]}""")]
    [InlineData("""{"updates":[{"id":5,"kind":"contentpack","file_path":"packs","file_name_zip":"5.zip"}]}""")]
    [InlineData("<html>")]
    public void AGameFromANewerStoryThanTheServerOffersIsRefusedWithTheReason(string offers)
    {
        var document = Upload("{}", automatic: true);
        document["settings"]!["dbversion"] = 6;
        server.Serve("/contentupdates/list", offers);
        // Taken after the upload and right before Apply, so that a difference can come only from
        // the refused game.
        var before = Progress();

        Apply(document);

        game.See("savegame.applygame.newer.text");
        Assert.Equal(before, Progress());
        Assert.False(game.Sees("/LoadScreen"));
    }

    /// <summary>
    /// The list of packs is held back to look at the time in between: the overlay must stay up
    /// while the answer is awaited and go once the refusal is told.
    /// </summary>
    [Fact]
    public void AGameWaitsForItsPacksBehindTheOverlay()
    {
        var document = Upload("{}", automatic: true);
        document["settings"]!["dbversion"] = 6;
        var release = new TaskCompletionSource();
        server.Hold("/contentupdates/list", """{"updates":[]}""", release.Task);
        server.Serve("/savegames/apply", $$"""{"success":true,"savegame_id":1,"savegame_data":{{document}}}""");

        SavegamesController.ApplyGame("ABC");
        // Frames of their own, since the host's would wait for the held answer.
        for (var frame = 0; frame < 600 && server.RequestsTo("/contentupdates/list") == 0; frame++)
        {
            GameLoop.Step(HeadlessHost.FrameSeconds);
            // The request is made on another thread, which needs real time besides game frames.
            // The limit of 600 rounds at 5 ms ends the loop after some seconds if no request
            // comes, and the next check then fails.
            Thread.Sleep(5);
        }
        Assert.Equal(1, server.RequestsTo("/contentupdates/list"));
        // One more frame with the answer still held, so the overlay is seen while the game is
        // truly waiting.
        GameLoop.Step(HeadlessHost.FrameSeconds);
        Assert.True(game.Sees("/LoadScreen"));
        release.SetResult();

        game.See("savegame.applygame.newer.text");
        Assert.False(game.Sees("/LoadScreen"));
    }

    [Fact]
    public void APackFetchedForARefusedGameStillForgetsTheNodesThatItNoLongerHas()
    {
        var document = Upload("{}", automatic: true);
        document["settings"]!["dbversion"] = 6;
        // Without chapters the document is refused, but only after the pack for version 6 has been
        // fetched. That order is what the test needs.
        document["chapters"] = new JsonArray();
        // Makes sure that the node is there at first; otherwise its absence at the end would prove
        // nothing.
        Assert.Single(Database.GetDbSavegameManager().Query<Nodes>($"SELECT * FROM nodes WHERE id = 100"));
        server.Serve("/packs/content6.zip", PackWithout(100));
        server.Serve(
            "/contentupdates/list",
            """{"updates":[{"id":6,"kind":"contentpack","file_path":"packs","file_name_zip":"content6.zip"}]}"""
        );

        Apply(document);

        game.See("savegame.applygame.fail.text");
        // The pack stays installed although the game was refused, so the version is 6 and node
        // 100, which the pack lacks, is gone from the savegame.
        Assert.Equal(6, SettingsRow.dbversion);
        Assert.Empty(Database.GetDbSavegameManager().Query<Nodes>($"SELECT * FROM nodes WHERE id = 100"));
    }

    /// <summary>
    /// Progress made after the connection message must not be overwritten unasked. The document
    /// carries the score "4" and the player has moved on to "9": Yes brings back 4, No keeps 9.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGameThatArrivesAfterTheConnectionMessageReplacesThisOneOnlyWhenThePlayerSaysSo(bool load)
    {
        var document = Upload("{}", automatic: true);
        var late = new TaskCompletionSource();
        server.Hold(
            "/savegames/apply",
            $$"""{"success":true,"savegame_id":1,"savegame_data":{{document}}}""",
            late.Task
        );
        SavegamesController.ApplyGame("ABC");
        // The player plays on.
        OutwaitPatience();
        variablesRepository.Update($"value = '9'", $"id = {Score}");
        var played = Progress();

        late.SetResult();
        game.See("savegame.apply.confirm.text");
        // While the question is open nothing may have been replaced yet.
        Assert.Equal(played, Progress());
        game.Tap(load ? "/Popup/Yes" : "/Popup/No");
        game.Wait(0.1);

        Assert.Equal(load ? SceneNames.Backgroundload : SceneNames.Settings, Scenes.ActiveName);
        Assert.Equal(load ? "4" : "9", variablesRepository.FindById(Score)?.value);
    }

    /// <summary>
    /// The document is taken while the message of node 100 is still on its way. After the apply the
    /// node is finished, the next one is open, and the partner's trait shows a single run of its
    /// effects.
    /// </summary>
    [Fact]
    public void AMessageOnItsWayHasItsEffectsOnceOnly()
    {
        Apply(Upload("{}"));
        Open(SceneNames.Settings);

        Assert.Equal((7, "finished", "open"), (Partner.charactertrait_1, StatusOf(100), StatusOf(101)));
    }

    [Fact]
    public void TheScreensHearOfAnAppliedGameOnTheMainThreadOnceItIsSaved()
    {
        var document = Upload("{}");
        var main = Environment.CurrentManagedThreadId;
        var told = new List<(int Thread, bool Busy)>();
        // The callback notes its thread and whether the database is busy at that moment. Screens
        // read the repositories when they are told, so this has to happen on the main thread and
        // after the work on the database has ended.
        ChatTypesRepository.onRepoUpdated.Add(() =>
            told.Add((Environment.CurrentManagedThreadId, Database.GetDbSavegameManager().IsBusy))
        );

        Apply(document);

        // Assert.All passes on an empty list, so without this line a callback that was not called
        // would go unnoticed.
        Assert.NotEmpty(told);
        Assert.All(told, each => Assert.Equal((main, false), each));
    }

    [Fact]
    public void TheFlashThatTheReplacedGameStillOwedIsNotShownInTheNewOne()
    {
        var document = Upload("{}");
        // Marked after the upload, so the flash belongs to the game about to be replaced and is
        // not part of the document.
        nodesRepository.MarkFlashDue(100);

        Apply(document);

        Assert.Empty(nodesRepository.FindDueFlashes());
    }

    [Fact]
    public void TheDocumentReplacesTheProgressAndSkipsIdsThatThisDeviceLacks()
    {
        // Gives the game values that stand out before it is uploaded. They are changed again
        // further down, so finding them at the end shows that they came from the document.
        chatTypesRepository.Update($"avatar = 'masked', deleted = 1, groupchat_title = 'Crew'");
        variablesRepository.Update($"value = 'male'", $"name = 'geschlecht'");
        chaptersRepository.Update($"activationcode = '12'");
        mediaRepository.Insert(
            new()
            {
                id = 100,
                sort = 4,
                title_identifier = "call",
            }
        );
        settingsRepository.Update($"activationcode_call = '555', currency_mg2 = 5, lifes = 2, bgsound = 'tension'");
        var document = Upload("{}");
        var expected = (Progress(), SettingsRow.node_time, JsonText.Write(mediaRepository.All));
        // This story has no node 9. The row must be skipped without refusing the rest of the
        // document.
        document["nodes"]?.AsArray().Add(JsonNode.Parse("""{"id":9,"status":"open","sort":9,"date_start":null}"""));
        // A newer game may know more chats and write more members.
        var unknownChat = document["chatTypes"]![0]!.DeepClone();
        unknownChat["id"] = 999;
        document["chatTypes"]!.AsArray().Add(unknownChat);
        // Members that this build does not know, one in the settings and one in a row, must be
        // ignored as well.
        document["settings"]!["night_mode"] = 1;
        document["nodes"]![0]!["seen"] = true;

        // From here on the device moves away from the document: another chapter, other chats, a
        // further medium and other balances. What the apply does not replace shows up as a
        // difference from the expected state.
        ChaptersController.DispatchNewChapter(chaptersRepository.FindBySort(2));
        chatTypesRepository.Update($"avatar = 'other', deleted = 0, note = 'of the replaced game'");
        variablesRepository.Update($"value = 'female'");
        mediaRepository.Insert(new() { id = 200 });
        settingsRepository.Update(
            $"currency = 3, currency_mg2 = 8, lifes = 0, bgsound = '', activationcode_call = '', node_time = NULL"
        );
        // Takes over the new "female" by force, so the "male" expected below proves that the apply
        // refreshes the gender used in texts.
        Translate.SetGenderValue(force: true);
        Apply(document);

        Assert.Equal(expected, (Progress(), SettingsRow.node_time, JsonText.Write(mediaRepository.All)));
        Assert.Equal(
            ("555", 5, 2, "tension", "male"),
            (
                SettingsRow.activationcode_call,
                SettingsRow.currency_mg2,
                SettingsRow.lifes,
                SettingsRow.bgsound,
                Translate.gender
            )
        );
        Assert.Equal(SceneNames.Backgroundload, Scenes.ActiveName);
    }

    /// <summary>
    /// Applies two documents in turn. The first lacks the four sections of owned things, as an
    /// older game's would, and must leave them alone; the second has them and must restore what was
    /// deleted in between.
    /// </summary>
    [Fact]
    public void WhatThePlayerOwnsTravelsAndADocumentOfAnOlderGameLeavesItAsItIs()
    {
        game.AddRows(new Avatar { id = 3, filename = "fox" }, new Avatar { id = 4, filename = "owl" });
        avatarRepository.Update($"available = 1", $"id = 3");
        AddPicture(UploadedImagesController.AvatarType);
        linksRepository.Insert(
            new()
            {
                id = 100,
                link_url = "link.fox",
                chat_type_id = 1,
            }
        );
        vipRepository.Insert(
            new()
            {
                id = 7,
                type = "bics",
                is_used = 1,
                counter = 1,
                available = 1,
            }
        );
        vipRepository.Insert(
            new()
            {
                id = 8,
                type = "bics",
                available = 1,
            }
        );
        var document = Upload("{}");
        var owned = Owned();

        // A copy is cut down, since the full document is still needed for the second apply.
        var older = document.DeepClone();
        foreach (var section in (string[])["avatar", "uploadedImages", "links", "vip"])
            older.AsObject().Remove(section);
        Apply(older);
        Assert.Equal(owned, Owned());

        avatarRepository.Update($"available = 0");
        uploadedImagesRepository.Delete();
        // The picture file goes too, so the bytes compared at the end must have travelled inside
        // the document.
        File.Delete(InDataFolder("useruploads/1.jpg"));
        linksRepository.Delete();
        vipRepository.Update($"is_used = 0, counter = 0");
        // Item 8 is used here but unused in the document, which sets up the case where the two
        // disagree.
        vipRepository.Update($"is_used = 1", $"id = 8");
        Apply(document);

        // A used item stays used, whichever side says so: 7 is marked by the document and 8 by the
        // device. So the expected text is the earlier one with the unused mark of item 8 turned to
        // 1.
        Assert.Equal(owned.Replace("\"is_used\":0", "\"is_used\":1"), Owned());
        Assert.Equal(Jpeg, File.ReadAllBytes(InDataFolder("useruploads/1.jpg")));
    }

    // Its Base64 ends in padding, which stands for no bytes: counted as bytes, it refused a picture that was sent.
    [Fact]
    public void APictureOfTheMostThatMayTravelArrives()
    {
        AddPicture(UploadedImagesController.GalleryType);
        // The file starts with the JPEG bytes and is filled up with zeros to exactly MostBytes,
        // the largest size that has to be accepted.
        byte[] largest = [.. Jpeg, .. new byte[SaveGameUploadedImages.MostBytes - Jpeg.Length]];
        File.WriteAllBytes(InDataFolder("useruploads/1.jpg"), largest);
        var document = Upload("{}", automatic: true);
        // With the file gone, an apply that left out the picture could not pass the comparison of
        // bytes.
        File.Delete(InDataFolder("useruploads/1.jpg"));

        Apply(document);

        Assert.Equal(SceneNames.Backgroundload, Scenes.ActiveName);
        Assert.Equal(largest, File.ReadAllBytes(InDataFolder("useruploads/1.jpg")));
    }

    // Any reader that follows the rule of chapter starts takes the sorts as values: after starts in 3, 2, 3, 2 it would list
    // its next chat third if chat 2 came with a sort below 0.
    [Fact]
    public void ChatSortsTravelAsValuesAndThoseOfAnEarlierBuildArriveLiftedInTheirOrder()
    {
        game.AddRows(new Chat_types { id = 2, sort = 5 }, new Chat_types { id = 3, sort = 6 });
        foreach (var id in (int[])[3, 2, 3, 2])
            ChatTypesController.DispatchActiveChatType(id);

        var document = Upload("{}", automatic: true);
        // Chat 2 was started last and has 0, chat 3 before it has 1. Chats 1 and 22 were not
        // started here and follow behind.
        Assert.Equal([(2, 0), (3, 1), (1, 4), (22, 5)], Sorts(document));

        // An earlier build gave the chosen chat one below the lowest and left the others.
        foreach (
            var (chat, sort) in (Dictionary<int, int>)
                new()
                {
                    [2] = -2,
                    [3] = -1,
                    [1] = 0,
                    [22] = 0,
                }
        )
            document["chatTypes"]!.AsArray().Single(row => (int)row!["id"]! == chat)!["sort"] = sort;
        Apply(document);

        // The lowest sort, -2, is lifted to 0 and the others by the same 2: -2, -1, 0, 0 become 0,
        // 1, 2, 2. The order stays, and so does the tie between chats 1 and 22.
        List<(int, int)> lifted = [(2, 0), (3, 1), (1, 2), (22, 2)];
        Assert.Equal(lifted, chatTypesRepository.All.Select(chat => (chat.id, chat.sort)));
        // A new upload must carry the lifted values, so the negative ones do not travel on to
        // another device.
        Assert.Equal(lifted, Sorts(Upload("{}", automatic: true)));

        // OrderBy is stable, so chats with the same sort keep the order of the document.
        static List<(int, int)> Sorts(JsonNode document) =>
            [
                .. document["chatTypes"]!
                    .AsArray()
                    .Select(row => ((int)row!["id"]!, (int)row["sort"]!))
                    .OrderBy(chat => chat.Item2),
            ];
    }

    [Fact]
    public void ASpecialEventThatTheStoryWaitsForIsOnAgain()
    {
        game.AddRows(
            new Specialevent { id = 1, name = "takeover" },
            Pack.Node(102, "specialevent", "'specialevent_name': 'takeover', 'active': 1")
        );
        // Puts the story at the point where node 102 has run and its event is being waited for.
        nodesRepository.SetStatus(102, "finished");
        settingsRepository.Update($"wait_for_node = 102");

        Apply(Upload("{}"));

        // The document has no section for special events, so the status must be worked out from
        // the node that the story waits for.
        Assert.Equal(1, specialeventRepository.FindById(1)?.status);
    }

    /// <summary>
    /// Each case spoils one place in a document that is otherwise good. "settings.currency" names
    /// one member of the settings, "chatTypes.sort" one of the first row of a section. A plain name
    /// replaces the whole section by the given JSON, and a null value removes it.
    /// </summary>
    [Theory]
    [InlineData("settings", "null")]
    [InlineData("settings", null)]
    [InlineData("nodes", null)]
    [InlineData("chapters", null)]
    [InlineData("variables", null)]
    [InlineData("chatTypes", null)]
    [InlineData("nodes", "[]")]
    [InlineData("chapters", "[]")]
    [InlineData("settings.wait_for_node", "4242")]
    [InlineData("nodes", "7")]
    [InlineData("nodes", """[{"id":100,"status":"open","sort":"first","date_start":null}]""")]
    [InlineData("variables", """[{"id":5,"value":{}}]""")]
    // HALF stands for half of a character, which no text can hold.
    [InlineData("variables", """[{"id":5,"value":"HALF"}]""")]
    [InlineData("nodes", """[{"id":100,"status":"open","sort":"HALF","date_start":null}]""")]
    // Checked by one copy and written by the other, a member named twice could bring in what no check has seen.
    [InlineData("nodes", """[{"id":100,"status":"open","sort":"first","sort":5,"date_start":null}]""")]
    [InlineData(
        "uploadedImages",
        """[{"id":1,"filename":"../Savegame","type":"gallery","sort":1,"active":1,"picture":null}]"""
    )]
    [InlineData(
        "uploadedImages",
        """[{"id":1,"filename":"useruploads/1","type":"gallery","sort":1,"active":1,"picture":"aGk="}]"""
    )]
    [InlineData("wallpaper", """[{"id":1,"is_active":"yes","available":1,"showinlist":1}]""")]
    [InlineData("chapters", """[{"chapter_id":1}]""")]
    // No chapter would be active, or only one that this story lacks: the game could never go on.
    [InlineData(
        "chapters",
        """[{"chapter_id":10,"activationcode":null,"activationcode_active":0,"is_active":0,"online_status":0}]"""
    )]
    [InlineData(
        "chapters",
        """[{"chapter_id":99,"activationcode":null,"activationcode_active":0,"is_active":1,"online_status":0}]"""
    )]
    // The story would skip the current chapter, or end at once, or wait for ever.
    [InlineData("nodes", """[{"id":9,"status":"finished","sort":1,"date_start":null}]""")]
    [InlineData("nodes", """[{"id":200,"status":"open","sort":1,"date_start":null}]""")]
    [InlineData("nodes", """[{"id":100,"status":"exploded","sort":1,"date_start":null}]""")]
    [InlineData("settings.wait_for_node", "100")]
    // The next step or chapter start would take it beyond 32 bits.
    [InlineData("nodes", """[{"id":100,"status":"open","sort":2147483647,"date_start":null}]""")]
    [InlineData("chatTypes.sort", "2147483647")]
    [InlineData("chatTypes.sort", "-2147483648")]
    // No screen shows these, and the game never writes them.
    [InlineData("settings.currency", "-1")]
    [InlineData("settings.currency_mg2", "-5")]
    [InlineData("settings.lifes", "-1")]
    [InlineData("settings.username", "\"Robin Abcdefghijklmno\"")]
    [InlineData("media", "[MEDIUM,MEDIUM]")]
    // The database refuses the second link after the picture of the first section has been received.
    [InlineData("links", """[{"id":100,"chat_type_id":1},{"id":100,"chat_type_id":1}]""")]
    public void ADefectAnywhereChangesNothing(string section, string? value)
    {
        // With a picture in the document the apply also has a file to write, so a refusal must
        // leave files untouched as well as rows.
        AddPicture(UploadedImagesController.GalleryType);
        var document = Upload("{}", automatic: true);
        // The pattern matches only a name split into exactly two parts; a plain section name goes
        // on to the next branches.
        if (section.Split('.') is [var name, var member])
            (name == "settings" ? document[name]! : document[name]![0]!)[member] = JsonNode.Parse(value!);
        else if (value is null)
            document.AsObject().Remove(section);
        else
            document[section] = JsonNode.Parse(value.Replace("MEDIUM", JsonText.Write(new Media { id = 1 })));
        // What the document carries is no longer what this device has.
        File.WriteAllBytes(InDataFolder("useruploads/1.jpg"), [.. Jpeg, 9]);
        variablesRepository.Update($"value = '9'", $"id = {Score}");
        // Taken last, after picture and score were changed, so an apply that wrote the document's
        // values in part would show.
        var before = DeviceState();

        // HALF is exchanged in the finished text and not in the JSON tree, so the broken escape
        // reaches the game just as it is written here.
        Apply($"{document}".Replace("HALF", @"\uD800"));

        game.See("savegame.applygame.fail.text");
        Assert.Equal(before, DeviceState());
    }

    [Fact]
    public void AGameWhoseIdCannotBeReadIsRefusedAndChangesNothing()
    {
        var document = Upload("{}", automatic: true);
        // What the document carries is no longer what this device has.
        variablesRepository.Update($"value = '9'", $"id = {Score}");
        var before = Progress();

        // The id is pasted in as raw JSON: a quoted string with half a surrogate pair where a
        // number belongs.
        Apply($"{document}", id: @"""\uD800""");

        game.See("savegame.applygame.fail.text");
        Assert.Equal(before, Progress());
        Assert.False(game.Sees("/LoadScreen"));
    }

    /// <summary>
    /// The refusal comes 300 s into the message's wait. Another 310 s make 610, just past the 600
    /// it needs, so it finishes in time only if the apply did not restart or drop the wait.
    /// </summary>
    [Fact]
    public void ARefusedGameLeavesTheMessageOnItsWayAndTheMessengerAsTheyWere()
    {
        // Set before the upload and checked at the end, since an apply that goes through could
        // change the mode of the messenger.
        ChatMode.Enter(ChatMode.LoveRadar);
        var document = Upload("{}", automatic: true);
        document.AsObject().Remove("nodes");
        // One second per frame makes the long waits below cheap to run.
        game.StepSeconds = 1;
        game.Wait(300);
        Assert.Single(nodesRepository.FindScheduled());

        Apply(document);
        game.See("savegame.applygame.fail.text");
        // The message waits 600 s in all.
        game.Wait(310);

        Assert.Equal(("finished", ChatMode.LoveRadar), (StatusOf(100), ChatMode.Current));
    }

    // Even the system's administrator may create no file in that folder, so the picture's draft is refused.
    [Fact]
    public void APictureThatCannotBeWrittenChangesNothingAndTheStoryGoesOn()
    {
        AddPicture(UploadedImagesController.GalleryType);
        var document = Upload("{}", automatic: true);
        // The file now differs from the picture in the document by one byte, so an overwritten
        // file would be noticed.
        File.WriteAllBytes(InDataFolder("useruploads/1.jpg"), [.. Jpeg, 9]);
        game.StepSeconds = 1;
        game.Wait(300);
        Assert.Single(nodesRepository.FindScheduled());
        var before = DeviceState();
        var folder = InDataFolder(UploadedImagesController.Folder);
        // The real folder is moved aside and a link to /sys takes its place, so writing a picture
        // fails in the file system itself. The test needs a system that has that folder.
        Directory.Move(folder, folder + ".kept");
        Directory.CreateSymbolicLink(folder, "/sys");
        try
        {
            Apply(document);
            game.See("savegame.applygame.fail.text");
        }
        finally
        {
            // Deleting the link leaves its target alone. The real folder has to be back before
            // DeviceState reads the files again, and also if a check above fails.
            Directory.Delete(folder);
            Directory.Move(folder + ".kept", folder);
        }

        Assert.Equal(before, DeviceState());
        game.Wait(310);
        Assert.Equal("finished", StatusOf(100));
    }

    // The second picture's place is taken by a folder, as a file held open takes it on other systems: the first, already
    // in place, goes back, and so does the rest of the game.
    [Fact]
    public void APictureThatCannotBePutInPlaceRefusesTheWholeGameAndLeavesTheOldPictures()
    {
        AddPicture(UploadedImagesController.GalleryType);
        AddPicture(UploadedImagesController.GalleryType, id: 2);
        var document = Upload("{}", automatic: true);
        File.WriteAllBytes(InDataFolder("useruploads/1.jpg"), [.. Jpeg, 9]);
        // The folder gets the name of the second picture and has a file in it, so it can be
        // neither overwritten as a file nor removed as an empty folder.
        File.Delete(InDataFolder("useruploads/2.jpg"));
        Directory.CreateDirectory(InDataFolder("useruploads/2.jpg"));
        File.WriteAllBytes(InDataFolder("useruploads/2.jpg/held"), Jpeg);
        variablesRepository.Update($"value = '9'", $"id = {Score}");
        var before = DeviceState();

        Apply(document);

        game.See("savegame.applygame.fail.text");
        // The state includes both places: picture 1 with its extra byte and the file inside the
        // folder. It also holds the score of "9", so rows and files must both have gone back.
        Assert.Equal(before, DeviceState());
        Assert.False(game.Sees("/LoadScreen"));
    }

    // A fault of the program, not of the document: the player is told all the same, and the story is not held for good.
    [Fact]
    public void AnUnexpectedFailureIsToldAndTheStoryGoesOn()
    {
        var document = Upload("{}", automatic: true);
        game.StepSeconds = 1;
        game.Wait(300);
        Assert.Single(nodesRepository.FindScheduled());
        var before = DeviceState();
        game.ExpectError("a section writer's fault");
        // The hook sees each statement before it is written and throws at the one that clears the
        // special events. By then the apply is under way, so the work done so far has to be
        // undone.
        Action<DatabaseManager, Sql> fault = (_, sql) =>
        {
            if (sql.ToString().StartsWith("DELETE FROM specialevent"))
                throw new InvalidOperationException("a section writer's fault");
        };
        DatabaseManager.Writing.Add(fault);
        try
        {
            Apply(document);
            game.See("savegame.applygame.fail.text");
        }
        finally
        {
            // The list of hooks is static, so one left behind would make later tests fail.
            DatabaseManager.Writing.Remove(fault);
        }

        Assert.False(game.Sees("/LoadScreen"));
        Assert.Equal(before, DeviceState());
        game.Wait(310);
        Assert.Equal("finished", StatusOf(100));
    }

    // The content file is let go of after the commit; when that fails, the game here has been replaced all the same.
    [Fact]
    public void AGameInPlaceIsNotToldAsRefusedWhenTheStorysFileCannotBeLetGoOf()
    {
        var document = Upload("{}", automatic: true);
        variablesRepository.Update($"value = '9'", $"id = {Score}");
        var savegame = Database.GetDbSavegameManager();
        var mainThread = Environment.CurrentManagedThreadId;
        var held = false;
        // Runs after a commit and opens a read on the attached story file. It acts once, and only
        // off the main thread, so commits made by the game's frames do not set it off.
        Action hold = () =>
        {
            if (held || Environment.CurrentManagedThreadId == mainThread)
                return;
            held = true;
            // A read of the attached file that is still open keeps it from being detached.
            savegame.Execute($"BEGIN");
            savegame.QueryInt($"SELECT COUNT(*) FROM pack.nodes");
        };
        savegame.Committed.Add(hold);
        try
        {
            Apply(document);
        }
        finally
        {
            savegame.Committed.Remove(hold);
            // Ends the transaction that the hook left open, since the connection is used again
            // below.
            if (held)
                savegame.Execute($"COMMIT");
        }

        // Shows that the obstacle was really in place; without it the test would pass on an
        // ordinary apply.
        Assert.True(held);
        Assert.False(game.Sees("savegame.applygame.fail.text"));
        Assert.Equal(SceneNames.Backgroundload, Scenes.ActiveName);
        Assert.Equal("4", variablesRepository.FindById(Score)?.value);

        // Still attached, the file does not keep the next apply from attaching it again.
        variablesRepository.Update($"value = '9'", $"id = {Score}");
        // The first apply has led to another scene, so the second one starts from the settings
        // again.
        Open(SceneNames.Settings);
        Apply(document);
        Assert.False(game.Sees("savegame.applygame.fail.text"));
        Assert.Equal("4", variablesRepository.FindById(Score)?.value);
    }

    /// <summary>
    /// A JSON false and an unreadable reply are told as "notfound", while the string "false" is
    /// told as "fail". So the two messages depend on the type of the success member and not on its
    /// text.
    /// </summary>
    [Theory]
    [InlineData("""{"success":"false","message":"used"}""", "fail")]
    [InlineData("""{"success":false,"message":"used"}""", "notfound")]
    [InlineData("<html>", "notfound")]
    public void ARefusedTokenIsToldApartFromAnUnknownOne(string reply, string popup)
    {
        server.Serve("/savegames/apply", reply);

        SavegamesController.ApplyGame("ABC");

        game.See($"savegame.applygame.{popup}.text");
        Assert.False(game.Sees("/LoadScreen"));
    }

    // The game's clock runs on while the server is silent, and the connection message shows.
    static void OutwaitPatience()
    {
        // Runs one second longer than the patience lasts. GameLoop is stepped directly, because
        // the host's own waiting would stop for the answer that is being held.
        for (var frame = 0; frame < (AppController.ServerPatienceSeconds + 1) / HeadlessHost.FrameSeconds; frame++)
            GameLoop.Step(HeadlessHost.FrameSeconds);
        Assert.Contains(Sight.Labels(text => text == "connection.silent.text"), Sight.IsVisible);
    }

    /// <summary>All that an apply could change here: the data folder's other files, every savegame row, every cache.</summary>
    string DeviceState()
    {
        // Returns one long text, so two states can be compared as strings and a failed test shows
        // where they part.
        var savegame = Database.GetDbSavegameManager();
        var tables = savegame
            .Query<Named>($"SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name")
            .Select(table =>
            {
                // Columns are read from the database itself, so a new table or column is covered
                // without a change here.
                var columns = savegame.Query<Named>($"SELECT name FROM pragma_table_info({table.name})");
                var values = string.Join(", ", columns.Select(column => $"\"{column.name}\""));
                // SQLite packs all rows of a table into one JSON text, in rowid order. Without a
                // fixed order two equal tables could give different texts.
                return savegame
                    .Query<Named>(
                        Sql.Raw(
                            $"SELECT json_group_array(json_array({values})) AS name FROM (SELECT * FROM \"{table.name}\" ORDER BY rowid)"
                        )
                    )[0]
                    .name;
            });
        // Database files are left out because their bytes may differ while the rows, compared
        // above, are equal. Log files grow on their own. The paths are sorted, since the file
        // system promises no order.
        var files = Directory
            .EnumerateFiles(game.DataFolder, "*", SearchOption.AllDirectories)
            .Where(path => !Path.GetFileName(path).Contains(".sqllite") && Path.GetExtension(path) != ".log")
            .Order()
            .Select(path =>
                $"{Path.GetRelativePath(game.DataFolder, path)}: {Convert.ToHexString(File.ReadAllBytes(path))}"
            );
        // The repositories are found by the ending of their property names. Their cached rows are
        // compared apart from the tables, since a refused game could leave the database right and
        // a cache wrong. Properties without a value drop out at OfType.
        var caches = typeof(RepositoryManager)
            .GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(property => property.Name.EndsWith("Repository"))
            .Select(property => property.GetValue(null))
            .Select(repository => repository?.GetType().GetProperty("All")?.GetValue(repository))
            .OfType<object>()
            .Select(JsonText.Write);
        // The three sequences are lazy, so the tables, files and caches are really read while this
        // line is built.
        return string.Join('\n', [.. tables, .. files, .. caches, JsonText.Write(SettingsRow)]);
    }

    /// <summary>
    /// Receives results with a single column called "name". Queries for other values rename their
    /// column to fit.
    /// </summary>
    sealed class Named
    {
        public string? name { get; set; }
    }

    // This story as a pack of a newer version that has left out one node.
    byte[] PackWithout(int node)
    {
        var copy = InDataFolder("newer.source");
        File.Copy(DatabaseFile.Content.FullPath, copy);
        // Without pooling the file is closed together with the connection, so it can be read and
        // deleted afterwards.
        using (var connection = new SqliteConnection($"Data Source={copy};Pooling=False"))
        using (var command = new SqliteCommand($"DELETE FROM nodes WHERE id = {node}", connection))
        {
            connection.Open();
            command.ExecuteNonQuery();
        }
        var zip = new MemoryStream();
        // The archive writes its directory when it is disposed, so the bytes are taken only after
        // this block. MemoryStream.ToArray still works on a closed stream.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry("pack.sqlite").Open())
            entry.Write(File.ReadAllBytes(copy));
        File.Delete(copy);
        return zip.ToArray();
    }

    // A picture of the player's own, with its file.
    void AddPicture(string type, int id = 1)
    {
        Directory.CreateDirectory(InDataFolder(UploadedImagesController.Folder));
        // The file has the extension .jpg, while the row below stores the name without it.
        File.WriteAllBytes(InDataFolder($"useruploads/{id}.jpg"), Jpeg);
        uploadedImagesRepository.Insert(
            new()
            {
                id = id,
                filename = $"useruploads/{id}",
                type = type,
                active = 1,
            }
        );
    }

    // Enough of a JPEG for the game to take it as one.
    static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3];

    /// <summary>
    /// Writes down what the player owns as text for comparison. Vip items are cut down to id, use
    /// and counter, so other members of theirs do not count.
    /// </summary>
    static string Owned() =>
        JsonText.Write(
            new
            {
                avatars = avatarRepository.All.Select(avatar => (avatar.id, avatar.available)),
                uploadedImagesRepository.All,
                links = linksRepository.All,
                vip = vipRepository.All.Select(item => new
                {
                    item.id,
                    item.is_used,
                    item.counter,
                }),
            }
        );

    /// <summary>
    /// Sends the game, runs frames until the callback comes, and returns the document of the latest
    /// upload. With "{}" as reply there is no token, so the game stays on this device and the test
    /// can go on with it.
    /// </summary>
    JsonNode Upload(string reply, bool automatic = false)
    {
        server.Serve("/savegames/create", reply);
        var ended = false;
        SavegamesController.SaveGame(() => ended = true, automatic);
        game.Until(() => ended, "the upload");
        return JsonNode.Parse(server.SentTo("/savegames/create")[^1]["savegame_data"].ToString()) ?? new JsonObject();
    }

    void Apply(JsonNode document) => Apply($"{document}");

    /// <summary>
    /// The document goes into the reply as text and is not parsed here, so a test can pass broken
    /// JSON values. Both id and document must be written as JSON. The short wait gives the apply
    /// time to finish before the checks.
    /// </summary>
    void Apply(string document, string id = "1")
    {
        server.Serve("/savegames/apply", $$"""{"success":true,"savegame_id":{{id}},"savegame_data":{{document}}}""");
        SavegamesController.ApplyGame("ABC");
        game.Wait(0.1);
    }
}
