/*
 * Plays small hand-made stories and checks that interrupting them neither loses nor repeats a
 * node's effects. The first two tests disturb a node that is scheduled but not yet delivered. The
 * last one copies the savegame at every commit of an undisturbed run, starts a game from each copy
 * and compares the summary that PlayToTheEnd writes with the one from the first run.
 */
using Lumivor.Drive;
using Microsoft.Data.Sqlite;
using static Lumivor.Game.Tests.Story.StoryGame;
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Story;

public sealed class InterruptionTests
{
    [Fact]
    public void RepeatedRequestsSceneChangesAndRelaunchesDeliverAndPayOnce()
    {
        // The delay keeps node 100 pending while the steps below interrupt it, and the wait of 10
        // outlasts it. A second payment would show as 10 instead of 5.
        using var game = new StoryGame(
            Node(100, "bitcoins", "'amount': 5, 'type': 'aufladen', 'bics_identifier': '', 'delay_busy': 4")
        );
        Begin();

        NodesController.DispatchNextMessage();
        game.Enter(SceneNames.Chat);
        game.Relaunch();
        NodesController.DispatchNextMessage();
        game.Wait(10);

        Assert.Equal([100], game.Delivered);
        Assert.Equal(5, SettingsRow.currency);
    }

    [Fact]
    public void ARestartedStoryRunsTheEffectsOfAScheduledNodeAnew()
    {
        using var game = new StoryGame(Node(100, "text", "'charactertrait_id': 1, 'charactertrait_value': 1"));
        Begin();

        // Node 100 is scheduled but not delivered when both repositories are reset. A trait of 1
        // means that the new start applied the change again, and that the first start's change did
        // not add to it.
        nodesRepository.Restart();
        chatTypesRepository.Restart();
        Begin();
        game.Wait(3);

        Assert.Equal([100], game.Delivered);
        Assert.Equal(1, Chat(1).charactertrait_1);
    }

    [Fact]
    public void AKillAfterAnyCommitEndsInTheSameState()
    {
        var savegames = new List<byte[]>();
        string expected;
        using (var game = new StoryGame(WindingStory()))
        {
            Database.GetDbSavegameManager().Committed.Add(() => savegames.Add(CopySavegame()));
            Begin();
            expected = PlayToTheEnd(game);
        }
        // The score starts at 4 and node 200 makes it 5, so 201 holds and 203 jumps back; the
        // second pass makes it 6, so 202 leads to the end. The trait is 1 from node 100 plus 2
        // from 103.
        Assert.StartsWith("score 6, trait 3, relationship 2, Bics 5,", expected);
        Assert.True(savegames.Count > 20);

        foreach (var savegame in savegames)
        {
            using var game = new StoryGame(WindingStory());
            // The connection must be closed before the file under it is replaced; the relaunch
            // then opens the copy.
            Database.Close();
            File.WriteAllBytes(DatabaseFile.Savegame.FullPath, savegame);
            game.Relaunch();
            Assert.Equal(expected, PlayToTheEnd(game));
        }
    }

    // A choice, parallel texts, a minigame, a second chapter with one jump back, and the end.
    static IRecord[] WindingStory() =>
        [
            Chapter(2),
            new Gamecategories { id = 1 },
            Node(100, "text", "'charactertrait_id': 1, 'charactertrait_value': 1", [101, 102]),
            Node(101, "decision", "'beziehungsstatus': 2", [103, 104]),
            Node(102, "decision"),
            Node(103, "text", "'charactertrait_id': 1, 'charactertrait_value': 2"),
            Node(104, "text", "'delay_writing': 1.5", [105]),
            Node(105, "bitcoins", "'amount': 5, 'type': 'aufladen', 'bics_identifier': ''", [106]),
            Node(106, "minigame", "'gamecategory_id': 1", [107]),
            Node(107, "chapterend", "'next_chapter_id': 20"),
            Node(200, "variable", Changes((Score, "add", "1")), [201, 202]),
            Node(201, "condition", $"'variable_id': {Score}, 'condition_type': 'lt', 'condition_value': 6", [203]),
            Node(202, "condition", $"'variable_id': {Score}, 'condition_type': 'gt', 'condition_value': 5", [204]),
            Node(203, "chapterend", "'next_node_id': 200"),
            Node(204, "endscreen", "'endscreen_ep': 3"),
        ];

    static string PlayToTheEnd(StoryGame game)
    {
        // The condition also plays: it makes the choice and resolves the minigame whenever they
        // come up. Offered keeps its last options after a choice, so the status of node 101
        // decides whether one is still due.
        game.Until(
            () =>
            {
                if (game.Offered.Count > 0 && Row(101).status == "open")
                    game.Choose(101);
                if (gamecategoriesRepository.GetActiveCategory() is not null)
                    gamecategoriesRepository.ResolveActiveCategory();
                return Row(204).status == "finished";
            },
            "the end",
            everyFrames: 10
        );
        var messages = string.Join(' ', NodesController.GetMessages(1).Select(node => node.id));
        return $"score {ValueOf(Score)}, trait {Chat(1).charactertrait_1}, relationship {Chat(1).relationship}, Bics {SettingsRow.currency}, messages {messages}";
    }

    static byte[] CopySavegame() => FilesBeside.Read(CopySavegameBeside);

    static byte[] CopySavegameBeside()
    {
        var copy = Path.Combine(Device.DataFolder, "copy");
        // VACUUM INTO refuses a target that already has content, so the previous copy goes first.
        // Its result also holds commits that are still in the write-ahead log, which a plain file
        // copy would miss.
        File.Delete(copy);
        using var connection = new SqliteConnection($"Data Source={DatabaseFile.Savegame.FullPath};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand("VACUUM INTO @copy", connection);
        command.Parameters.AddWithValue("@copy", copy);
        command.ExecuteNonQuery();
        return File.ReadAllBytes(copy);
    }
}
