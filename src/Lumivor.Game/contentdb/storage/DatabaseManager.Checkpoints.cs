using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Lumivor.Game.ContentDb.Storage;

public sealed partial class DatabaseManager
{
    readonly LogCopier? copier = file.CheckpointsAside ? new(file) : null;

    // Writes have become final.
    void Finished()
    {
        Committed.Raise();
        copier?.Committed(this);
    }

    // The file is closed or replaced only once the worker's connection is gone.
    void AwaitCheckpoint() => copier?.Await(this);

    /// <summary>
    /// Keeps the savegame's write-ahead log short without the game's frames paying for it. Copying the log into the file
    /// took 11 to 22 ms inside a commit; and the first commit after a full copy begins the log anew, which costs it a
    /// sync of the log, and cutting back a long one took 40 ms to 731 ms. So a worker does all of it on a connection of
    /// its own, while the game's lends it the file and writes on: once enough commits have come, at the end of a frame,
    /// so that it works while the window rests; and once the game rests, when it also cuts the log back.
    /// </summary>
    sealed class LogCopier(DatabaseFile file)
    {
        // Some 200 pages of the log: a few milliseconds of copying, which the rest of a frame holds.
        const int CommitsPerCopy = 32;

        // Game seconds without a commit after which the game counts as resting.
        const float RestSeconds = 0.5f;

        // Frames that the game may add to the log while the worker copies it, for the copy's last round to be short.
        const int FramesLeftForLastRound = 256;

        // Frames of a log that is begun anew even while the game writes on: 8 MB.
        const int LongLog = 2048;

        // Changed under the files' lock. The watch reads the counts without it, and a stale one delays a copy by a frame.

        // From a commit on, until a rest finds the log copied whole and cut back.
        bool watching;
        int commits;
        int owed;
        int cutBackAt;

        // Set by the worker once its connection is gone; until the game takes the file back, it is lent.
        ManualResetEventSlim? copying;

        // The file is about to close: the worker gives up rather than wait for the lock that the closing holds.
        volatile bool closing;

        /// <summary>Called under the files' lock, on any thread.</summary>
        public void Committed(DatabaseManager manager)
        {
            commits++;
            owed++;
            if (watching)
                return;
            watching = true;
            MainThread.Post(() => Watch(manager));
        }

        /// <summary>Waits for the worker, on closing the file. Called under the files' lock.</summary>
        public void Await(DatabaseManager manager)
        {
            closing = true;
            copying?.Wait();
            closing = false;
            TakeBack(manager);
        }

        void Watch(DatabaseManager manager)
        {
            if (!manager.IsAlive)
            {
                lock (gate)
                    watching = false;
                return;
            }
            manager.Run(async () =>
            {
                var lastCommit = Time.Now;
                while (true)
                {
                    // A frame's commits are done by its end, and the window rests after it.
                    var seen = commits;
                    await manager.EndOfFrame();
                    if (owed >= CommitsPerCopy)
                    {
                        await Copy(manager, rest: false);
                        continue;
                    }
                    if (seen != commits)
                        lastCommit = Time.Now;
                    if (Time.Now - lastCommit < RestSeconds)
                        continue;
                    if (cutBackAt != commits && !await Copy(manager, rest: true))
                        continue;
                    lock (gate)
                    {
                        if (seen == commits)
                        {
                            cutBackAt = commits;
                            watching = false;
                            return;
                        }
                    }
                }
            });
        }

        async Task<bool> Copy(DatabaseManager manager, bool rest)
        {
            var job = Begin(manager, rest);
            if (job is null)
                return false;
            // The frame that follows takes the file back as it begins, before its first commit.
            await manager.WaitFor(job);
            lock (gate)
                TakeBack(manager);
            return true;
        }

        Task? Begin(DatabaseManager manager, bool rest)
        {
            // A transaction on another thread, such as a moved game being applied, may hold the files for a long
            // time: the frame does not wait for it, and the copy is tried again after the next frame or rest.
            if (!gate.TryEnter())
                return null;
            try
            {
                if (copying is not null || manager.connection is null || manager.IsBusy)
                    return null;
                try
                {
                    manager.Lend();
                }
                catch (SqliteException error)
                {
                    // Tried again after the next frame or rest.
                    Log.Warning($"{file.Name} could not be lent for a checkpoint: {error.Message}");
                    return null;
                }
                owed = 0;
                var done = copying = new ManualResetEventSlim();
                // A headless run waits for it before the next frame, as for any work; a window never does.
                return Work.Run(() =>
                {
                    try
                    {
                        CopyAndBeginAnew(cutBack: rest);
                    }
                    finally
                    {
                        done.Set();
                    }
                });
            }
            finally
            {
                gate.Exit();
            }
        }

        void TakeBack(DatabaseManager manager)
        {
            if (copying is null)
                return;
            copying.Dispose();
            copying = null;
            try
            {
                manager.Unlend();
            }
            catch (SqliteException error)
            {
                // The file then stays open to others, which costs each statement a little, until the next copy.
                Log.Warning($"{file.Name} could not be taken back from a checkpoint: {error.Message}");
            }
        }

        // On the worker. At a rest the log is left as short as it can be; otherwise it keeps its length, so that the
        // commits after write over pages that it has had before, which costs the file system less than new ones.
        void CopyAndBeginAnew(bool cutBack)
        {
            try
            {
                using var connection = file.ConnectBeside();
                Run(connection, "PRAGMA synchronous = NORMAL");
                Run(connection, $"PRAGMA journal_size_limit = {(cutBack ? 0 : -1)}");
                // Rounds that never make the game wait, until it adds little while one runs.
                int? before = null,
                    frames = Checkpoint(connection, "PASSIVE");
                for (
                    var round = 0;
                    round < 8 && frames is not null && !(frames - before < FramesLeftForLastRound);
                    round++
                )
                    (before, frames) = (frames, Checkpoint(connection, "PASSIVE"));
                if (frames is null)
                    return;
                // Copied whole while the game rests between frames, the log would be begun anew by its next commit, which
                // then syncs it; so it is begun anew here. While the game writes on, that makes it wait, so then the log
                // is begun anew only once it is long.
                var resting = frames == before;
                if (!resting && frames < LongLog)
                    return;
                // The last round holds the game's commits back, by the lock that they take first, which wakes them the
                // moment it is free: SQLite's own wait for its write lock sleeps in steps of up to 100 ms, and its
                // retries lost the lock to commits that came back to back, for up to a second.
                while (!gate.TryEnter(TimeSpan.FromMilliseconds(10)))
                    if (closing)
                        return;
                try
                {
                    if (Checkpoint(connection, "FULL") is null)
                        return;
                    var version = Convert.ToInt64(Run(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
                    // Page 1 as it is, which becomes the first frame of the new log.
                    Run(connection, $"BEGIN IMMEDIATE; PRAGMA user_version = {version}; COMMIT");
                }
                finally
                {
                    gate.Exit();
                }
            }
            catch (SqliteException error)
            {
                // The next copy takes up what this one left.
                Log.Warning($"{file.Name} could not be checkpointed: {error.Message}");
            }
        }

        /// <returns>The frames of the log, or null when the copy stopped short of them.</returns>
        static int? Checkpoint(SqliteConnection connection, string mode)
        {
            using var command = new SqliteCommand($"PRAGMA wal_checkpoint({mode})", connection);
            using var reader = command.ExecuteReader();
            // Busy, the frames in the log, and those of them now in the file.
            if (!reader.Read() || reader.GetInt32(0) != 0 || reader.GetInt32(2) < reader.GetInt32(1))
                return null;
            return reader.GetInt32(1);
        }

        static object? Run(SqliteConnection connection, string statement)
        {
            using var command = new SqliteCommand(statement, connection);
            return command.ExecuteScalar();
        }
    }
}
