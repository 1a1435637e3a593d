/*
 * Sets up a small story and a player's settings, opens the settings scene on them and then starts
 * chapter 1, all in the constructor, so a derived test begins with the app running. Partner and
 * Progress read the state afresh at each use, so a test can compare it before and after an action.
 */
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Support;

/// <summary>The settings app over a story of two chapters. The first is at its slow second message.</summary>
public abstract class SettingsTest : PhoneTest
{
    protected const int Score = 5;

    protected SettingsTest()
    {
        // Chapter 1 leads from node 100 to node 101, while chapter 2 has only node 200.
        game.AddRows([
            new SettingsTexts { day_max = 3 },
            new Texts
            {
                id = 1,
                language = "en",
                identifier = "code_success_reward.text",
                text = "%s1 %s2",
            },
            new Chat_types { id = 1, avatar = "plain" },
            new Chat_types { id = Config.PLAYER_CHATTYPE_ID },
            Variable(Score, "score", "4"),
            .. PlayerVariables(),
            Variable(14, "speedcode", "0"),
            Chapter(1),
            Chapter(2),
            Node(100, "text", "'charactertrait_id': 1, 'charactertrait_value': 7, 'delay_busy': 600", next: [101]),
            Node(101, "decision"),
            Node(200, "decision"),
        ]);
        // This follows AddRows, which rebuilds the repositories, and precedes Open, so the scene
        // starts with these settings.
        settingsRepository.Update(
            $"username = 'Robin', language = 'en', currency = 120, dbversion = 5, app_id = 'device'"
        );
        // Where a restart or a loaded game ends up.
        Scenes.Register(SceneNames.DownloadDb, () => []);
        Scenes.Register(SceneNames.Backgroundload, () => []);
        // Open also steps the game for 0.05 seconds, so the scene is there when the chapter
        // starts.
        Open(SceneNames.Settings);
        ChaptersController.DispatchNewChapter(chaptersRepository.FindBySort(1));
    }

    protected static Chat_types Partner => chatTypesRepository.All.Single(chat => chat.id == 1);

    /// <summary>The savegame's story and balances, for telling whether anything was written.</summary>
    protected static string Progress()
    {
        // Equal strings mean equal content. Of the settings row only three columns count, so a
        // changed language there does not show.
        var savegame = Database.GetDbSavegameManager();
        return JsonText.Write(
            (object[])
                [
                    savegame.Query<Nodes>($"SELECT * FROM nodes"),
                    nodesRepository.FindScheduled(),
                    chaptersRepository.All,
                    chatTypesRepository.All,
                    variablesRepository.All,
                    new
                    {
                        SettingsRow.currency,
                        SettingsRow.username,
                        SettingsRow.wait_for_node,
                    },
                ]
        );
    }
}
