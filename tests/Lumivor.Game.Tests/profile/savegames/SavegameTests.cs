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
            "settings variables tutorials gamelevels galleries gamecategories gameboosts chatTypes chapters nodes media themes wallpaper",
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
        settingsRepository.Update($"activationcode_call = '555'");
        var document = Upload("{}");
        var expected = (Progress(), SettingsRow.node_time, JsonText.Write(mediaRepository.All));
        document["nodes"]?.AsArray().Add(JsonNode.Parse("""{"id":9,"status":"open","sort":9,"date_start":null}"""));

        ChaptersController.DispatchNewChapter(chaptersRepository.FindBySort(2));
        chatTypesRepository.Update($"avatar = 'other', deleted = 0, note = 'of the replaced game'");
        variablesRepository.Update($"value = 'female'");
        mediaRepository.Insert(new() { id = 200 });
        settingsRepository.Update($"currency = 3, currency_mg2 = 8, activationcode_call = '', node_time = NULL");
        Translate.SetGenderValue(force: true);
        Apply(document);

        Assert.Equal(expected, (Progress(), SettingsRow.node_time, JsonText.Write(mediaRepository.All)));
        Assert.Equal(("555", 8, "male"), (SettingsRow.activationcode_call, SettingsRow.currency_mg2, Translate.gender));
        Assert.Equal(SceneNames.Backgroundload, Scenes.ActiveName);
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
    [InlineData("nodes", "7")]
    [InlineData("wallpaper", """[{"id":1,"is_active":"yes","available":1,"showinlist":1}]""")]
    [InlineData("chapters", """[{"chapter_id":1}]""")]
    [InlineData("media", "[MEDIUM,MEDIUM]")]
    public void ADefectAnywhereChangesNothing(string section, string value)
    {
        var document = Upload("{}", automatic: true);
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
