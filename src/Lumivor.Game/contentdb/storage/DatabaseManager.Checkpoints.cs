using Microsoft.Data.Sqlite;

namespace Lumivor.Game.ContentDb.Storage;

// A checkpoint copies the write-ahead log into the file, which took 11 to 22 ms inside every 72nd message or so. A
// worker does it on a connection of its own, while the game's lends it the file and writes on.
public sealed partial class DatabaseManager
{
    // Some 200 pages of the log: a few milliseconds of copying, and never far behind.
    const int CommitsPerCheckpoint = 32;

    // Game seconds without a commit after which the game counts as resting, and the rest of the log is copied.
    const float RestSeconds = 0.5f;

    int commitsSinceCheckpoint;
    int commits;
    bool watchingRest;

    // Set by the worker once its connection is gone; the task itself ends only with a frame.
    ManualResetEventSlim? checkpointing;

    // Writes have become final.
    void Finished()
    {
        Committed.Raise();
        if (!file.CheckpointsAside)
            return;
        if (checkpointing is { IsSet: true })
            EndCheckpoint();
        commits++;
        if (++commitsSinceCheckpoint >= CommitsPerCheckpoint && checkpointing is null)
            BeginCheckpoint();
        else if (!watchingRest)
        {
            // Only a log that a checkpoint has wholly caught up with begins anew at the next write.
            watchingRest = true;
            MainThread.Post(WatchRest);
        }
    }

    void WatchRest()
    {
        if (!IsAlive)
        {
            watchingRest = false;
            return;
        }
        Run(async () =>
        {
            while (true)
            {
                for (var seen = -1; seen != commits; )
                {
                    seen = commits;
                    await Wait(RestSeconds);
                }
                // A transaction on another thread, such as a moved game being applied, may hold the files for a long
                // time: the frame does not wait for it, and the rest is looked at again.
                if (!gate.TryEnter())
                    continue;
                try
                {
                    if (checkpointing is { IsSet: false })
                        continue;
                    if (checkpointing is not null)
                        EndCheckpoint();
                    if (commitsSinceCheckpoint > 0 && connection is not null)
                    {
                        BeginCheckpoint();
                        continue;
                    }
                    watchingRest = false;
                    // All is in the file, so this only empties the log, which no other connection reads.
                    if (connection is not null)
                        EmptyLog();
                    return;
                }
                finally
                {
                    gate.Exit();
                }
            }
        });
    }

    void EmptyLog()
    {
        try
        {
            Control($"PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException error)
        {
            // The log then begins anew at the next write, only without being cut back first.
            Log.Warning($"{file.Name}: the write-ahead log could not be emptied: {error.Message}");
        }
    }

    void BeginCheckpoint()
    {
        commitsSinceCheckpoint = 0;
        Lend();
        var done = checkpointing = new ManualResetEventSlim();
        // A headless run waits for it before the next frame, as for any work; a window never does.
        Work.Run(() =>
        {
            try
            {
                file.Checkpoint();
            }
            finally
            {
                done.Set();
            }
        });
    }

    // The file is closed or replaced only once the worker's connection is gone.
    void AwaitCheckpoint()
    {
        checkpointing?.Wait();
        if (checkpointing is not null)
            EndCheckpoint();
    }

    void EndCheckpoint()
    {
        checkpointing!.Dispose();
        checkpointing = null;
        Unlend();
    }
}
