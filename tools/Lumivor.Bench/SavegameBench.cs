using System.Diagnostics;
using Lumivor.Game.Profile.Savegames;
using Lumivor.Headless;
using Microsoft.Data.Sqlite;

namespace Lumivor.Bench;

/// <summary>What moving a long game costs: the upload on the main thread, and the apply with the frames around it.</summary>
static class SavegameBench
{
    const int Nodes = 100_000;
    const int Rounds = 7;

    public static IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new PlayedStory(Nodes);
        using var bare = new BareCopy();
        // A round first, so that the code is compiled before anything is timed.
        (_, _, _) = (game.Upload(), game.Apply(), bare.Copy());
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ => (Upload: game.Upload(), Apply: game.Apply(), Bare: bare.Copy()))
            .ToList();
        foreach (var (upload, apply, copy) in rounds)
            Console.Error.WriteLine(
                $"savegame: upload {upload:0.0} ms on the main thread; apply {apply.Milliseconds:0} ms, "
                    + $"{apply.Megabytes:0} MB, longest frame {apply.LongestFrame:0.0} ms; bare copy {copy:0} ms"
            );
        var applied = rounds.Select(round => round.Apply.Milliseconds).ToList();
        var ratios = rounds.Select(round => round.Apply.Milliseconds / round.Bare).ToList();
        yield return ("apply_100k_ms", Timing.Median(applied));
        yield return ("apply_100k_max_ms", applied.Max());
        yield return ("apply_100k_vs_bare", Timing.Median(ratios));
        yield return ("apply_100k_vs_bare_max", ratios.Max());
        yield return ("apply_100k_alloc_mb", Timing.Median(rounds.Select(round => round.Apply.Megabytes)));
        yield return ("apply_longest_frame_ms", rounds.Max(round => round.Apply.LongestFrame));
        yield return ("upload_100k_ms", Timing.Median(rounds.Select(round => round.Upload)));
    }

    /// <summary>
    /// The floor of an apply: the same rows with all their columns copied into an empty node table in one transaction,
    /// by one prepared statement, in a copy of the game's savegame (its schema, indexes and triggers) that is opened as
    /// the game opens it: write-ahead log, normal syncing, and the lock kept.
    /// </summary>
    sealed class BareCopy : IDisposable
    {
        readonly TemporaryFolder folder = new();
        readonly SqliteConnection connection;
        readonly SqliteCommand begin,
            copy,
            commit,
            empty;

        public BareCopy()
        {
            var path = Path.Combine(folder.Path, DatabaseFile.Savegame.Name);
            SavegameCopy.To(path);
            connection = new SqliteConnection($"Data Source={path};Pooling=False");
            connection.Open();
            Run(
                """
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = NORMAL;
                PRAGMA locking_mode = EXCLUSIVE;
                CREATE TABLE played AS SELECT * FROM nodes;
                """
            );
            Run("DELETE FROM nodes");
            (begin, copy, commit, empty) = (
                Prepared("BEGIN"),
                Prepared("INSERT INTO nodes SELECT * FROM played"),
                Prepared("COMMIT"),
                Prepared("DELETE FROM nodes")
            );
        }

        /// <summary>The milliseconds of the copy, commit included.</summary>
        public double Copy()
        {
            var start = Stopwatch.GetTimestamp();
            begin.ExecuteNonQuery();
            copy.ExecuteNonQuery();
            commit.ExecuteNonQuery();
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            empty.ExecuteNonQuery();
            return elapsed;
        }

        public void Dispose()
        {
            foreach (var command in (SqliteCommand[])[begin, copy, commit, empty])
                command.Dispose();
            connection.Dispose();
            folder.Dispose();
        }

        SqliteCommand Prepared(string sql)
        {
            var command = new SqliteCommand(sql, connection);
            command.Prepare();
            return command;
        }

        void Run(string sql)
        {
            using var command = new SqliteCommand(sql, connection);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>A returning player of a long story: every node of the content has been played.</summary>
    sealed class PlayedStory : IDisposable
    {
        readonly LinearStory story;

        public PlayedStory(int nodes)
        {
            story = new LinearStory(nodes);
            Scenes.Register(SceneNames.Backgroundload, () => PhoneScene.Build(new SceneObject("Page")));
            Scenes.Register(SceneNames.DownloadDb, () => PhoneScene.Build(new SceneObject("Page")));
            settingsRepository.Update($"username = 'Robin', language = 'en', writingspeed = 'normal'");
            var played = Database.GetDbManager().Query<Nodes>($"SELECT * FROM nodes");
            foreach (var node in played)
                (node.status, node.sort, node.date_start) = ("finished", node.id, "12:00");
            var savegame = Database.GetDbSavegameManager();
            savegame.Transaction(() =>
            {
                savegame.Execute($"DELETE FROM nodes");
                savegame.InsertAll(played);
            });
            // What the start does after some seconds, such as asking for the consent to ads, is over before a player
            // could have typed a token.
            story.Wait(6);
        }

        public void Dispose() => story.Dispose();

        /// <summary>The milliseconds that the main thread spends from the tap until the upload has ended.</summary>
        public double Upload()
        {
            var ended = false;
            var busy = Busy(() => SavegamesController.SaveGame(() => ended = true, autoGenerated: true));
            while (!ended)
                busy += Frame();
            return busy;
        }

        /// <summary>From the arrival of the reply to the next scene, with what it allocated on every thread.</summary>
        public (double Milliseconds, double Megabytes, double LongestFrame) Apply()
        {
            var reply = Reply();
            GC.Collect();
            var (allocated, start) = (GC.GetTotalAllocatedBytes(precise: true), Stopwatch.GetTimestamp());
            // The frame that the reply arrives in reads it.
            var longest = Busy(() => SavegamesController.ApplyGameProccess(Json.Parse(reply, "savegames/apply")));
            while (Scenes.ActiveName is not (SceneNames.Backgroundload or SceneNames.DownloadDb))
                longest = Math.Max(longest, Frame());
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var megabytes = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / 1e6;
            Scenes.Load(SceneNames.Chat);
            story.Wait(0.1);
            return (elapsed, megabytes, longest);
        }

        static double Busy(Action work)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        /// <summary>One frame at the display's pace, as the window would draw them while the overlay shows.</summary>
        static double Frame()
        {
            var spent = Busy(() => GameLoop.Step(HeadlessHost.FrameSeconds));
            var left = HeadlessHost.FrameSeconds * 1000 - spent;
            if (left > 0)
                Thread.Sleep(TimeSpan.FromMilliseconds(left));
            return spent;
        }

        // What the server hands back: the document of this very game.
        static string Reply()
        {
            var nodes = Database
                .GetDbSavegameManager()
                .Query<Nodes>($"SELECT * FROM nodes")
                .Select(node => new
                {
                    node.id,
                    node.status,
                    node.sort,
                    node.date_start,
                });
            var document = new
            {
                settings = SettingsRow,
                variables = variablesRepository.All,
                chatTypes = chatTypesRepository.All,
                chapters = chaptersRepository.All.Select(chapter => new
                {
                    chapter_id = chapter.id,
                    chapter.activationcode,
                    chapter.activationcode_active,
                    chapter.is_active,
                    chapter.paused,
                    chapter.online_status,
                }),
                nodes,
            };
            return JsonText.Write(
                new
                {
                    success = true,
                    savegame_id = 1,
                    savegame_data = document,
                }
            );
        }
    }
}
