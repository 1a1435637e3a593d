using System.Text.Json.Nodes;
using Lumivor.Game.Profile.Savegames;

namespace Lumivor.Game.Tests.Profile.Savegames;

public sealed class SavegameTests : SettingsTest
{
    [Fact]
    public void TheDocumentHasItsSectionsInOrderAndOnlyTheRowsThatTravel()
    {
        game.AddRows(
            new Galleries { id = 1, gallery_group_id = 26 },
            new Galleries { id = 2, gallery_group_id = 3 },
            new Gamelevels { id = 1 },
            new Gamelevels { id = 2, bonusturns = 1 },
            new Gamecategories { id = 1 }
        );

        var document = Upload("{}", automatic: true);

        Assert.Equal(
            "settings variables tutorials gamelevels galleries gamecategories gameboosts chatTypes chapters nodes media themes wallpaper"
                + " avatar uploadedImages links vip",
            string.Join(' ', document.AsObject().Select(section => section.Key))
        );
        Assert.Equal("\"automatic\":true}", document["settings"]?.ToJsonString()[^17..]);
        Assert.Equal([1], Ids("galleries"));
        Assert.Equal([2], Ids("gamelevels"));
        Assert.Empty(Ids("gamecategories"));
        Assert.Equal([100], Ids("nodes"));

        IEnumerable<int> Ids(string section) =>
            Json.Parse($"{document[section]}", section).Items().Select(row => row["id"].Int());
    }

    [Theory]
    [InlineData("""{"savegame_token":"ABC"}""", false, true)]
    [InlineData("""{"savegame_token":"ABC"}""", true, false)]
    [InlineData("""{"savegame_token":null}""", false, false)]
    [InlineData("""{"savegame_token":""}""", false, false)]
    [InlineData("""{"savegame_token":{}}""", false, false)]
    [InlineData("<html>", false, false)]
    public void OnlyAManualUploadWithARealTokenHandsTheGameOver(string reply, bool automatic, bool handedOver)
    {
        Upload(reply, automatic);

        Assert.Equal(
            handedOver ? (0, Settings.HandedOver) : (120, 0),
            (SettingsRow.currency, SettingsRow.wait_for_node)
        );
        Assert.False(game.Sees("/LoadScreen"));
    }

    [Fact]
    public void AGameThatWasHandedOverIsNotSentAgainAndNoLateScreenRevivesIt()
    {
        Upload("""{"savegame_token":"ABC"}""");
        game.Tap("/Popup/Yes");
        NodesController.EndForWait(NodesController.LoadMessage(nodesRepository.FindById(100)[0]));

        game.Tap("/HandOver");

        game.See("savegame.already.error.text");
        Assert.Single(server.Requests, request => request.Path == "/savegames/create");
    }

    [Fact]
    public void AMessageOnItsWayHasItsEffectsOnceOnly()
    {
        Apply(Upload("{}"));
        Open(SceneNames.Settings);

        Assert.Equal((7, "finished", "open"), (Partner.charactertrait_1, StatusOf(100), StatusOf(101)));
    }

    [Fact]
    public void TheDocumentReplacesTheProgressAndSkipsIdsThatThisDeviceLacks()
    {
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
        document["nodes"]?.AsArray().Add(JsonNode.Parse("""{"id":9,"status":"open","sort":9,"date_start":null}"""));

        ChaptersController.DispatchNewChapter(chaptersRepository.FindBySort(2));
        chatTypesRepository.Update($"avatar = 'other', deleted = 0, note = 'of the replaced game'");
        variablesRepository.Update($"value = 'female'");
        mediaRepository.Insert(new() { id = 200 });
        settingsRepository.Update(
            $"currency = 3, currency_mg2 = 8, lifes = 0, bgsound = '', activationcode_call = '', node_time = NULL"
        );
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

    [Fact]
    public void WhatThePlayerOwnsTravelsAndADocumentOfAnOlderGameLeavesItAsItIs()
    {
        game.AddRows(new Avatar { id = 3, filename = "fox" }, new Avatar { id = 4, filename = "owl" });
        avatarRepository.Update($"available = 1", $"id = 3");
        Directory.CreateDirectory(InDataFolder(UploadedImagesController.Folder));
        File.WriteAllBytes(InDataFolder("useruploads/1.jpg"), Jpeg);
        uploadedImagesRepository.Insert(
            new()
            {
                id = 1,
                filename = "useruploads/1",
                type = UploadedImagesController.AvatarType,
                active = 1,
            }
        );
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

        var older = document.DeepClone();
        foreach (var section in (string[])["avatar", "uploadedImages", "links", "vip"])
            older.AsObject().Remove(section);
        Apply(older);
        Assert.Equal(owned, Owned());

        avatarRepository.Update($"available = 0");
        uploadedImagesRepository.Delete();
        File.Delete(InDataFolder("useruploads/1.jpg"));
        linksRepository.Delete();
        vipRepository.Update($"is_used = 0, counter = 0");
        vipRepository.Update($"is_used = 1", $"id = 8");
        Apply(document);

        Assert.Equal(owned.Replace("\"is_used\":0", "\"is_used\":1"), Owned());
        Assert.Equal(Jpeg, File.ReadAllBytes(InDataFolder("useruploads/1.jpg")));
    }

    [Fact]
    public void ASpecialEventThatTheStoryWaitsForIsOnAgain()
    {
        game.AddRows(
            new Specialevent { id = 1, name = "takeover" },
            Pack.Node(102, "specialevent", "'specialevent_name': 'takeover'")
        );
        settingsRepository.Update($"wait_for_node = 102");

        Apply(Upload("{}"));

        Assert.Equal(1, specialeventRepository.FindById(1)?.status);
    }

    [Theory]
    [InlineData("settings", "null")]
    [InlineData("settings", null)]
    [InlineData("nodes", null)]
    [InlineData("chapters", null)]
    [InlineData("variables", null)]
    [InlineData("chatTypes", null)]
    [InlineData("wait_for_node", "4242")]
    [InlineData("nodes", "7")]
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
    [InlineData("media", "[MEDIUM,MEDIUM]")]
    public void ADefectAnywhereChangesNothing(string section, string? value)
    {
        var document = Upload("{}", automatic: true);
        if (section == "wait_for_node")
            document["settings"]![section] = JsonNode.Parse(value!);
        else if (value is null)
            document.AsObject().Remove(section);
        else
            document[section] = JsonNode.Parse(value.Replace("MEDIUM", JsonText.Write(new Media { id = 1 })));
        variablesRepository.Update($"value = '9'", $"id = {Score}");
        var before = Progress();

        Apply(document);

        game.See("savegame.applygame.fail.text");
        Assert.Equal(before, Progress());
    }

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

    // Enough of a JPEG for the game to take it as one.
    static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3];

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

    JsonNode Upload(string reply, bool automatic = false)
    {
        server.Serve("/savegames/create", reply);
        var ended = false;
        SavegamesController.SaveGame(() => ended = true, automatic);
        game.Until(() => ended, "the upload");
        return JsonNode.Parse(server.SentTo("/savegames/create")[^1]["savegame_data"].ToString()) ?? new JsonObject();
    }

    void Apply(JsonNode document)
    {
        server.Serve("/savegames/apply", $$"""{"success":true,"savegame_id":1,"savegame_data":{{document}}}""");
        SavegamesController.ApplyGame("ABC");
        game.Wait(0.1);
    }
}
