/*
 * Taps through the settings scene and checks what reaches the stored settings, the opened links
 * and the savegame database. The tests begin on state they inherit from SettingsTest and change
 * only the values that matter to them; a test that changes what the scene displays opens it again,
 * so that it is built from the new values.
 */
using System.Text;
using Lumivor.Game.Profile.Setting;
using Lumivor.Headless;

namespace Lumivor.Game.Tests.Profile.Setting;

public sealed class SettingsSceneTests : SettingsTest
{
    [Fact]
    public void TheSwitchesStoreTheirValuesAndShowThemOnTheNextVisit()
    {
        // A stored push id counts as switched on, which is why /Push/On is expected below without
        // a tap.
        settingsRepository.Update($"push_id = 'token'");
        string[] chosen = ["/Music/Off", "/Sound/Off", "/FastMode/On", "/WritingSpeed/fastest"];
        Array.ForEach(chosen, game.Tap);
        Open(SceneNames.Settings);

        Assert.Equal(
            (0, 0, "1", "fastest"),
            (SettingsRow.music, SettingsRow.sound, VariablesRepository.speedcode, SettingsRow.writingspeed)
        );
        Assert.All([.. chosen, "/Push/On"], path => Assert.NotEqual(ChoiceWidget.NotSelected, Shown<Row>(path).Fill));
        // The counter-check: a scene that marked both choices as selected would pass the line
        // above.
        Assert.Equal(ChoiceWidget.NotSelected, Shown<Row>("/Music/On").Fill);
        game.Tap("/Push/Off");
        Assert.Equal(PushNotificationService.SwitchedOff, SettingsRow.push_id);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTransferSaysWhenTheServerIsTheGamesOwn(bool own)
    {
        // Set before the scene opens, because the text is chosen while the scene is built.
        Config.Deployment = Config.Deployment with { OwnServer = own };
        Open(SceneNames.Settings);
        Assert.Equal(own, Sight.Matching("savegame.ownserver.text").Any());
    }

    [Fact]
    public void TheContactFormOpensWithThePlayersPlaceEvenWhenTheUploadFails()
    {
        game.Tap("/Contact");
        game.Until(() => game.Hardware.OpenedLinks.Count > 0, "the form");

        // Splits the link into the form's address and its data, which is Base64 over a UTF-8 query
        // string.
        var link = game.Hardware.OpenedLinks.Single().Split("?data=");
        Assert.Equal(Config.Deployment.ContactFormUrl, link[0]);
        Assert.Equal(
            "identifier=Lumivor&os=android&app_id=device&db_version=1&app_version=10080"
                + "&latest_node_id=100&latest_node_chapter_id=1&latest_node_sort=1",
            Encoding.UTF8.GetString(Convert.FromBase64String(link[1]))
        );
    }

    [Fact]
    public void TheRestartClearsTheStoryAndKeepsWhatWasEarned()
    {
        // Fills the fields with values other than the expected ones, so the checks below cannot
        // pass on untouched defaults.
        settingsRepository.Update(
            $"wait_for_node = {Settings.HandedOver}, activationcode_call = '555', completed_episode = 3"
        );
        GlobalVariables.Set(GlobalVariables.EndscreenShowed, true);

        game.Tap("/Restart");
        game.Tap("/Popup/Yes");
        // The restart ends in this scene; read earlier, the values could still be the old ones.
        game.AwaitScene(SceneNames.DownloadDb);

        Assert.Equal(("", null, ""), (SettingsRow.username, SettingsRow.language, SettingsRow.activationcode_call));
        // The currency of 120 survives, while the waiting node and the completed episodes go back
        // to 0.
        Assert.Equal((120, 0, 0), (SettingsRow.currency, SettingsRow.wait_for_node, SettingsRow.completed_episode));
        Assert.Equal(("closed", 0), (StatusOf(100), Partner.charactertrait_1));
        Assert.Equal(0, Database.GetDbSavegameManager().QueryInt($"SELECT COUNT(*) FROM scheduled_nodes"));
        Assert.False(GlobalVariables.Get<bool>(GlobalVariables.EndscreenShowed));
    }

    [Fact]
    public void ARestartThatFailsAtItsLastWriteLeavesTheWholeGame()
    {
        var before = Progress();

        // The unknown column makes the write fail. The task is not awaited, so it must already
        // have failed when the call returns.
        Assert.True(RestartGame.ResetGameDbExec(alsoSet: $"no_such_column = 1").IsFaulted);

        // Equal progress shows that the writes before the failing one were undone as well.
        Assert.Equal(before, Progress());
    }
}
