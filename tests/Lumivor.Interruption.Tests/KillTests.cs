/*
 * Interrupts the real story at its writes and checks that it still reaches the states of an
 * undisturbed run. The tests share one Playthrough, which holds the recorded snapshots of the
 * whole story and the server. Some launch the game from a chosen snapshot, record a detour with
 * Game.Record and pass its snapshots to AssertResumesFromEach. The last two let a second process
 * play in the same data folder until it is killed, then launch the game on what it left.
 */
using System.Diagnostics;
using Lumivor.Game.ContentDb.Storage;
using Lumivor.Game.Profile.Savegames;
using Microsoft.Data.Sqlite;
using static Lumivor.Game.ContentDb.RepositoryManager;

namespace Lumivor.Interruption.Tests;

public sealed class KillTests(Playthrough story) : IClassFixture<Playthrough>, IDisposable
{
    /// <summary>
    /// A process ended by signal 9, which it cannot catch, reports 128 plus the signal as its exit
    /// code.
    /// </summary>
    const int KilledBySignal = 128 + 9;

    // Made by each test, on the thread that plays it.
    InterruptedGame Game => field ??= new(story.ServerUrl);

    public void Dispose() => Game.Dispose();

    [Fact]
    public void TheWholeStoryEndsTheSameAfterAKillAtAnyWrite()
    {
        // With fewer snapshots than finished nodes, several nodes would share one write, and the
        // places between them would go untried.
        Assert.True(story.Run.Count > story.Run[^1].State.Finished, "Every node is written on its own.");
        Game.AssertResumesFromEach(story.Run);
    }

    /// <summary>
    /// The situation and the chapter pick the snapshot where the road forks. The taps leave the
    /// main road there, in this order; the first also tells when the screen is ready. The road's
    /// name serves only the failure message.
    /// </summary>
    [Theory]
    [InlineData("a wrong answer that turns the story back", 115, "decision open", "/AnswerBar", "Die Möwe war's.")]
    [InlineData("buying both chapters", 130, "chapterchoosepopup open", "/ChooseChapterPopup/BuyBoth", "/Popup/Yes")]
    public void SoDoesASideRoad(string road, int chapter, string situation, params string[] taps)
    {
        var fork = story.At(situation, chapter);
        Game.Launch(fork);
        Game.Pilot.PlayUntil(() => Game.CanTap(taps[0]));

        var run = Game.Record(() =>
        {
            Array.ForEach(taps, Game.Tap);
            Game.PlayOn(6);
        });

        // run[0] is the state before the taps, so run[1] is the first write of the detour. If the
        // main run had it too, this would not be a side road.
        Assert.False(story.Run.Exists(each => each.State == run[1].State), $"The autopilot does not choose {road}.");
        // The first snapshot is left out because the autopilot would take the main road from it
        // and never meet the recorded states.
        Game.AssertResumesFromEach(run[1..]);
    }

    [Fact]
    public void ABonusChatGivesWayToThePausedChapterAgain()
    {
        Game.Launch(story.At("decision open", 105));
        Game.Pilot.Open(SceneNames.Vip);

        var run = Game.Record(() =>
        {
            ChaptersController.DispatchStartBonusChapter(chaptersRepository.All.First(each => each.bonus_chat == 1));
            // The bonus chapter takes the place of chapter 105, so its return as the current
            // chapter marks the end of the bonus chat.
            Game.Pilot.PlayUntil(() => ChaptersController.currentChapter?.id == 105);
            Game.PlayOn(2);
        });

        // The snapshot before the dispatch is left out, as nothing would start the bonus chapter
        // from there.
        Game.AssertResumesFromEach(run[1..]);
    }

    [Fact]
    public void AnUpdateOfBothPacksIsCompletedAndTheStoryGoesOn()
    {
        var start = story.At("decision open", 105);
        Game.RelaunchAfter(() =>
        {
            // The snapshot goes in first, so that AgePacks changes the restored data.
            start.Restore();
            AgePacks();
        });

        var run = Game.Record(() => Game.PlayOn(2));

        // Standing at a state of the main run shows that the update brought back what the story
        // needs to go on.
        Assert.Contains(run[^1].State, story.Run.Select(each => each.State));
        Game.AssertResumesFromEach(run);
    }

    [Fact]
    public void AFetchedSavegameArrivesWholeOrNotAtAllAndBringsItsLanguage()
    {
        var sent = story.At("condition open, opinionpoll awaited", 115);
        Game.Launch(sent);
        var token = HandOver();
        // With its data folder emptied while it is not running, the game starts like one on a new
        // device. It then plays a node in English, so there is a game and a language for the fetch
        // to replace.
        Game.RelaunchAfter(() => Array.ForEach(Directory.GetFiles(Game.DataFolder), File.Delete));
        Game.Tap("/Language_en");
        Game.PlayOn(1);

        var run = Game.Record(() =>
        {
            Fetch();
            Game.PlayOn(2);
        });

        Assert.Contains(run[^1].State, story.Run.Select(each => each.State));
        Game.AssertResumesFromEach(
            run,
            afterLaunch: at =>
            {
                // Fewer finished nodes than in the sent game mean that the fetch had not arrived
                // at this snapshot, so the player asks for it again. Otherwise the story just goes
                // on.
                if (at.State.Finished < sent.State.Finished)
                    Fetch();
            }
        );

        void Fetch()
        {
            Game.Pilot.Open(SceneNames.Settings);
            Game.Tap("/TokenField");
            Game.Type(token);
            Game.Tap("/Apply");
            Game.Tap("/Popup/Yes");
            Game.AwaitScene(SceneNames.DownloadDb);
        }
    }

    [Fact]
    public void AGameMovesToAnotherDeviceFromEverySituationOfTheStory()
    {
        var newDevice = story.At("text open");
        // Snapshots before the new device's own are skipped, as are those with a node still
        // scheduled. One snapshot for each distinct situation is then enough.
        var resting = story
            .Run.SkipWhile(each => each != newDevice)
            .Where(each => !each.State.Situation.Contains("scheduled"));

        Game.AssertResumesFromEach(
            story.Run,
            only: resting.DistinctBy(each => each.State.Situation).ToHashSet().Contains,
            afterLaunch: _ =>
            {
                // One process plays both devices: it saves the game under a token, is launched as
                // the new device and applies the token there.
                var token = HandOver();
                Game.Launch(newDevice);
                Game.AwaitScene(SceneNames.Backgroundload);
                SavegamesController.ApplyGame(token);
                // The reply comes in one frame; the next takes up what the worker wrote and loads the next scene.
                Game.Step();
                Game.Step();
            }
        );
    }

    [Fact]
    public void ARestartIsWholeOrUndoneAndTheSecondPlayEndsAsTheFirst()
    {
        var end = story.Run[^1];
        Game.Launch(end);

        var run = Game.Record(() =>
        {
            Restart();
            Game.PlayOn(2);
        });
        Game.Pilot.PlayToTheEnd();

        // Bics are kept, and paid for the same deed only once.
        Assert.Equal(WithoutBalances(end.State), WithoutBalances(StoryState.Read()));
        Game.AssertResumesFromEach(
            run,
            afterLaunch: at =>
            {
                // The same number of finished nodes as at the end means that the restart was not
                // saved, so it is asked for again. In the other snapshots it has already taken
                // effect.
                if (at.State.Finished == end.State.Finished)
                    Restart();
            }
        );

        void Restart()
        {
            Game.Pilot.Open(SceneNames.Settings);
            Game.Tap("/Restart");
            Game.Tap("/Popup/Yes");
            Game.AwaitScene(SceneNames.DownloadDb);
        }

        static IEnumerable<string> WithoutBalances(StoryState state) =>
            state.Outcome.Split('\n').Where(line => !line.StartsWith("balances"));
    }

    /// <summary>
    /// The number of commits sets how far the other process gets. Normally the count begins at the
    /// home screen; with fromLaunch it begins before the start button is tapped.
    /// </summary>
    [Theory]
    [InlineData("decision open", 100, 9)]
    [InlineData("chapterchoosepopup open", 130, 14)]
    [InlineData("minigame open", 205, 12)]
    // Aimed from the launch, before the game has opened its savegame: the commits of its start count too.
    [InlineData("decision open", 115, 40, true)]
    public void ARealProcessThatIsKilledLeavesASavegameThatGoesOn(
        string situation,
        int chapter,
        int commits,
        bool fromLaunch = false
    )
    {
        var start = story.At(situation, chapter);
        Game.RelaunchAfter(() =>
        {
            start.Restore();
            var kill = $"kill-after {commits}";
            PlayInAnotherProcess(
                fromLaunch ? kill : "",
                "tap /StartBtn",
                "scene Homescreen",
                fromLaunch ? "" : kill,
                "autopilot"
            );
            // SQLite removes the write-ahead log when the last connection closes in order. A log
            // with content shows that the process was cut off and that the next launch has to
            // recover from it.
            Assert.True(
                new FileInfo(DatabaseFile.Savegame.FullPath + "-wal").Length > 0,
                "Nothing closed the savegame."
            );
        });

        Assert.True(StoryState.Read().Finished > start.State.Finished, "The killed process had saved its progress.");
        // The kill may fall anywhere, so each state of the main run is accepted, provided that a
        // further node is on its way.
        Game.Rejoin(story.Run.ConvertAll(each => each.State), pastNextWait: true);
    }

    // The arriving pictures replace one of this device's under the same name and add another; a kill at the first of them,
    // between the two, or after the commit must leave the one game or the other with its own pictures.
    [Theory]
    [InlineData("kill-at 1.jpg 1", false)]
    [InlineData("kill-at 2.jpg 1", false)]
    [InlineData("kill-after 2", true)]
    public void AMovedGameArrivesWithAllItsPicturesOrTheOldOneKeepsItsOwn(string kill, bool arrives)
    {
        Game.Launch(story.At("decision open", 105));
        // The bytes tell the pictures apart: the sent 1.jpg holds 1, this device's own will hold
        // 3. The token is taken only after both pictures are in place, so that they belong to the
        // saved game.
        Picture(1, sort: 1, [1]);
        Picture(2, sort: 0, [2]);
        var token = HandOver();
        var moved = (StoryState.Read().Finished, Pictures());

        Game.Launch(story.At("text open"));
        // The rows and files of the sending game are cleared away, so this device owns a single
        // picture, under a name that also arrives.
        uploadedImagesRepository.Delete();
        File.Delete(Path.Combine(PictureFolder, "2.jpg"));
        Picture(1, sort: 5, [3]);
        var kept = (StoryState.Read(), Pictures());

        Game.RelaunchAfter(() =>
        {
            // The kill after a number of commits is set before the player confirms, the kill at a
            // picture after it. The closing wait gives either of them time to strike.
            PlayInAnotherProcess(
                "tap /StartBtn",
                "scene Homescreen",
                "tap /App_Settings",
                "scene Settings",
                "tap /TokenField",
                $"type {token}",
                "tap /Apply",
                arrives ? kill : "",
                "tap /Popup/Yes",
                arrives ? "" : kill,
                "wait 10"
            );
            // Killed between the commit and letting go of the replaced picture, or between the two moves.
            if (kill != "kill-at 1.jpg 1")
                Assert.Single(Directory.GetFiles(PictureFolder, "*.kept"));
        });

        // The game has been launched again by now and must have tidied up: Pictures lists every
        // file in the folder, so a leftover ".kept" file would fail the comparison.
        if (arrives)
            Assert.Equal(moved, (StoryState.Read().Finished, Pictures()));
        else
            Assert.Equal(kept, (StoryState.Read(), Pictures()));

        void Picture(int id, int sort, byte[] bytes)
        {
            uploadedImagesRepository.Insert(
                new()
                {
                    id = id,
                    filename = $"{UploadedImagesController.Folder}/{id}",
                    type = UploadedImagesController.GalleryType,
                    sort = sort,
                    active = 1,
                }
            );
            Directory.CreateDirectory(PictureFolder);
            File.WriteAllBytes(Path.Combine(PictureFolder, $"{id}.jpg"), [0xFF, 0xD8, 0xFF, .. bytes]);
        }
    }

    string PictureFolder => Path.Combine(Game.DataFolder, UploadedImagesController.Folder);

    /// <summary>The rows of the player's pictures and every file in their folder.</summary>
    string Pictures()
    {
        using var connection = StoryState.Connect();
        using var command = new SqliteCommand(
            "SELECT group_concat(id || ' ' || filename || ' ' || sort, '; ') FROM uploaded_images",
            connection
        );
        // The files are sorted because the file system promises no order, and their bytes are
        // included so that a swapped picture shows.
        var files = Directory
            .GetFiles(PictureFolder)
            .Order()
            .Select(path => $"{Path.GetFileName(path)} {Convert.ToHexString(File.ReadAllBytes(path))}");
        return $"{command.ExecuteScalar()}\n{string.Join('\n', files)}";
    }

    /// <summary>Makes the installed packs those of an earlier release, which ended sooner and had no texts for the rest.</summary>
    static void AgePacks()
    {
        // Both packs are attached to one connection, so a single command can change them and the
        // versions in the settings. The nodes of chapter 105 stay, as the test stands in that
        // chapter. The low versions make the game take its packs for outdated.
        using var connection = StoryState.Connect();
        using var command = new SqliteCommand(
            """
            ATTACH @content AS pack; DELETE FROM pack.nodes WHERE chapter_id > 105;
            ATTACH @text AS language; DELETE FROM language.texts;
            UPDATE main.settings SET dbversion = 1, dbversion_lang = 1
            """,
            connection
        );
        command.Parameters.AddWithValue("@content", DatabaseFile.Content.FullPath);
        command.Parameters.AddWithValue("@text", DatabaseFile.Text.FullPath);
        command.ExecuteNonQuery();
    }

    /// <summary>From the title screen, where the story stands still.</summary>
    string HandOver()
    {
        string? token = null;
        Game.AwaitScene(SceneNames.Backgroundload);
        // The token is asked for only once the save is done. Both replies come while Until lets
        // frames pass.
        SavegamesController.SaveGame(
            () => SavegamesController.GetActiveCode(reply => token = SavegamesController.ActiveTokenIn(reply)),
            autoGenerated: false
        );
        Game.Until(() => token is not null, "the token");
        return token ?? "";
    }

    /// <summary>
    /// Plays the lines as a script in a process of its own, on this test's data folder. It is
    /// called from RelaunchAfter, while the game here is not running, so that the two never hold
    /// the files at once. Empty lines are dropped, which lets a caller switch a step off.
    /// </summary>
    void PlayInAnotherProcess(params string[] lines)
    {
        var play = Path.Combine(Game.DataFolder, "killed.play");
        File.WriteAllLines(play, lines.Where(line => line != ""));
        string[] arguments =
        [
            typeof(Play).Assembly.Location,
            play,
            "--data",
            Game.DataFolder,
            "--server",
            story.ServerUrl,
            "--shots",
            Game.DataFolder,
        ];
        using var driver = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true });
        Assert.NotNull(driver);
        // The error output is read to its end before waiting: a full pipe would block the child,
        // and the wait would never end.
        var complaint = driver.StandardError.ReadToEnd();
        driver.WaitForExit();
        // Any other exit code means that the script failed or ended before the kill struck, so the
        // test would prove nothing.
        Assert.True(driver.ExitCode == KilledBySignal, $"The driver ended with {driver.ExitCode}: {complaint}");
    }
}
