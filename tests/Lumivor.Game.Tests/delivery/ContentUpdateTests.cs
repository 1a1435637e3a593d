/*
 * Plays the sample story against an embedded server up to a fixed message in chapter 105, then
 * changes the story and lets the game install the new pack. The constructor brings each test to
 * that point; a test edits the copied content folder, calls Update, and plays on with an
 * Autopilot. Update replaces the server and relaunches the game, so edits must be made before it.
 * The game and both servers work in one temporary folder, which Dispose deletes.
 */
using Lumivor.Drive;
using Lumivor.Server;

namespace Lumivor.Game.Tests.Delivery;

/// <summary>The sample story, updated by its own server while a game is in the middle of a chapter.</summary>
public sealed class ContentUpdateTests : IDisposable
{
    const int Chapter = 105;
    const string Chapters = "story";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lumivor-update-");
    /// <summary>
    /// Both servers of a test use this folder, so the second one finds what the first one stored.
    /// </summary>
    readonly string state;
    readonly string content;
    EmbeddedServer server;
    readonly GameDriver game;

    public ContentUpdateTests()
    {
        state = Path.Combine(folder.FullName, "server");
        content = Path.Combine(folder.FullName, "content");
        // The tests edit and delete story files, so they work on a copy and leave the shared
        // content as it is.
        CopyFolder(new ServerOptions("").ContentFolder, content);
        server = Serve(content, GameDriver.PackFolder);
        game = new GameDriver(Path.Combine(folder.FullName, "game"), serverUrl: server.Url);
        ShippedGame.Include(game, "start-de.play");
        // The message must still be open, so the player stands in the middle of the chapter, with
        // some messages behind and others ahead.
        new Autopilot(game).PlayUntil(() =>
            ChaptersController.currentChapter?.id == Chapter && Sees("Wo wart ihr alle", "open")
        );
    }

    public void Dispose()
    {
        // The game goes before the server it talks to, and the folder last, since both keep files
        // in it.
        game.Dispose();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AChapterThatChangesUnderThePlayerGoesOnFromWhereItWas()
    {
        // Taken before the update, as the reference for what the player has already seen. The
        // edits touch both sides of this point: the biscuits and the suspicious message belong to
        // the part already played, the other changes to the part still ahead.
        var history = History();
        Edit(
            $"{Chapter}-the-committee",
            story =>
                story
                    .Replace(
                        "& fiete: MOIN",
                        "sara: Und ja, es gibt Kekse. | And yes, there are biscuits.\n& fiete: MOIN"
                    )
                    .Replace("fiete: 21 UHR 10", "juno: mitschnitt läuft | recording\nfiete: 21 UHR 10")
                    .Replace("Ich wünsche viel Erfolg.", "Ich wünsche Ihnen viel Glück.")
                    .Replace(
                        "sara quote=choir: Stimmt leider. Alle vier standen neben mir. | True, sadly. All four were standing next to me.\n",
                        ""
                    )
                    .Replace("juno: verdächtig :eyes: | suspicious :eyes:\n", "")
        );
        Add(
            "108-a-cup-of-tea",
            """
            @chapter chat=sara day=1 time_start=22:00:00

            sara: Kurze Pause. Ich mache uns erst mal Tee. | A short break. I'll make us some tea first.
            """
        );

        Update();
        // A message that was taken out is gone from the chat, with its text.
        history.RemoveAll(text => text.StartsWith("verdächtig"));
        // The old messages must form the start of the new history, unchanged and in order.
        Assert.Equal(history, History()[..history.Count]);
        new Autopilot(game).PlayToTheEnd();

        var after = History()[history.Count..];
        Assert.Contains("mitschnitt läuft", after);
        Assert.Contains(after, text => text.Contains("Ich wünsche Ihnen viel Glück."));
        Assert.Contains(after, text => text.Contains("Ich mache uns erst mal Tee."));
        // The biscuits were inserted before the current message, so they are not played
        // afterwards; the other text was removed before it was reached.
        Assert.DoesNotContain(after, text => text.Contains("Stimmt leider.") || text.Contains("es gibt Kekse"));
    }

    [Fact]
    public void AChapterThatIsRemovedUnderThePlayerGivesWayToTheNextOne()
    {
        File.Delete(Path.Combine(content, Chapters, $"{Chapter}-the-committee.story"));

        Update();
        // The pack holds no nodes of the chapter any more, although it was the current one, so the
        // game has to move to chapter 110 by itself.
        Assert.Empty(nodesRepository.FindNodesByChapterId(Chapter));
        var pilot = new Autopilot(game);
        pilot.PlayUntil(() => ChaptersController.currentChapter?.id == 110);
        pilot.PlayToTheEnd();
    }

    [Fact]
    public void AMessageThatTheStoryWaitsForAndThatIsRemovedNoLongerHoldsIt()
    {
        var pilot = new Autopilot(game);
        pilot.PlayUntil(() => Awaited() is { filename: "footage" });
        // The id is kept because the update clears it from the settings and the node can then only
        // be looked up by this value.
        var footage = SettingsRow.wait_for_node;
        Edit(
            "115-the-footage",
            story =>
                story.Replace(
                    "@image footage type=video filename_preview=footage_still filename_preview_gallery=footage_still load_next_node=0\n",
                    ""
                )
        );

        Update();
        Assert.Equal(0, Stored.wait_for_node);
        Assert.Empty(nodesRepository.FindById(footage));
        // What the wait held back comes once the story goes on, also after another start.
        game.Relaunch();
        game.AwaitScene(SceneNames.Backgroundload);
        ShippedGame.Include(game, "title.play");
        pilot.PlayUntil(() => Sees("und so sah berta gestern aus", "finished"));
        pilot.PlayToTheEnd();
    }

    /// <summary>
    /// Gives null when no single row matches the awaited id, for instance when nothing is awaited.
    /// </summary>
    static PreparedNode? Awaited() =>
        nodesRepository.FindById(SettingsRow.wait_for_node) is [var row] ? NodesController.LoadMessage(row) : null;

    /// <summary>
    /// Read from the database, not from the cached SettingsRow, so it shows what a later start will
    /// find.
    /// </summary>
    static Settings Stored => Database.GetDbSavegameManager().Query<Settings>($"SELECT * FROM settings")[0];

    static bool Sees(string text, string status) =>
        nodesRepository
            .FindLatestNodeByType(status)
            .Exists(row => NodesController.LoadMessage(row).text.Contains(text));

    /// <summary>The texts of the finished messages, in the order in which they came.</summary>
    static List<string> History() =>
        [
            .. nodesRepository
                .FindLatestNodeByType("finished")
                .OrderBy(row => row.sort)
                .Select(row => NodesController.LoadMessage(row).text),
        ];

    void Edit(string chapter, Func<string, string> change)
    {
        var path = Path.Combine(content, Chapters, chapter + ".story");
        var before = File.ReadAllText(path);
        var after = change(before);
        // Replace returns the text unchanged when it finds nothing; without this check, a reworded
        // story would leave the test running without its edit.
        Assert.NotEqual(before, after);
        File.WriteAllText(path, after);
    }

    void Add(string chapter, string story) =>
        File.WriteAllText(Path.Combine(content, Chapters, chapter + ".story"), story);

    /// <summary>The server is updated with the edited story, and the game starts again and installs its pack.</summary>
    void Update()
    {
        // Noted before the relaunches, because the installation raises it and the check below
        // needs the old value.
        var installed = SettingsRow.dbversion;
        game.Relaunch();
        server.Dispose();
        // As the same server would, which keeps the ids that its earlier builds gave out.
        var packs = Directory.CreateDirectory(Path.Combine(folder.FullName, "packs")).FullName;
        // The ids must be in place before the server builds its pack, or messages could get other
        // ids and the saved progress would no longer match. Copy fails if the target exists, so a
        // test can call Update once.
        File.Copy(Path.Combine(GameDriver.PackFolder, "node-ids.json"), Path.Combine(packs, "node-ids.json"));
        server = Serve(content, packs);
        // The new server has its own address, so the game must learn it before the relaunch that
        // fetches the pack.
        game.Deployment = Deployment.At(server.Url);
        game.Relaunch();
        game.AwaitScene(SceneNames.Backgroundload);
        Assert.True(SettingsRow.dbversion > installed, "The new pack was not installed.");
        ShippedGame.Include(game, "title.play");
    }

    EmbeddedServer Serve(string contentFolder, string packFolder) =>
        EmbeddedServer.Start(
            new ServerOptions(state)
            {
                ContentFolder = contentFolder,
                PackFolder = packFolder,
                ReportFault = Log.Error,
            }
        );

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy does not create folders, so the subfolder of each file has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
