using SQLitePCL;

namespace Lumivor.Game.ContentDb.Storage;

public sealed partial class DatabaseManager
{
    readonly HashSet<Action> reloads = [];
    readonly List<(int Depth, Action Action)> afterCommit = [];
    volatile int depth;

    /// <summary>Raised whenever writes become final: after the outermost commit, or a statement outside a transaction.</summary>
    public Signal Committed { get; } = new();

    /// <summary>Whether this thread has a transaction open on the file. Another thread's waits for it to end.</summary>
    public bool IsInTransaction => depth > 0 && gate.IsHeldByCurrentThread;

    /// <summary>Whether a transaction is open on the file, on any thread.</summary>
    public bool IsBusy => depth > 0;

    // After some failures, such as a full disk, SQLite rolls the whole transaction back by itself.
    bool TransactionIsLost => connection is null || raw.sqlite3_get_autocommit(connection.Handle) != 0;

    /// <summary>Keeps all writes of <paramref name="work"/>, or none when it throws. Transactions nest.</summary>
    public void Transaction(Action work) =>
        Transaction(() =>
        {
            work();
            return 0;
        });

    /// <inheritdoc cref="Transaction(Action)"/>
    public TResult Transaction<TResult>(Func<TResult> work)
    {
        BeginTransaction();
        TResult result;
        try
        {
            result = work();
        }
        catch
        {
            Rollback();
            throw;
        }
        Commit();
        return result;
    }

    /// <summary>Other threads wait until this thread commits or rolls back. Prefer <see cref="Transaction(Action)"/>.</summary>
    public void BeginTransaction()
    {
        lock (gate)
        {
            RefuseLostTransaction();
            // The outermost takes the write lock at once, waiting for it if need be. A transaction that had read first
            // would take it only at its first write, and SQLite refuses that at once while another connection holds
            // it, as a checkpoint on a worker may for a moment when it reads the log as it is being written.
            Control(IsInTransaction ? Sql.Raw("SAVEPOINT level") : Sql.Raw("BEGIN IMMEDIATE"));
            depth++;
            gate.Enter();
        }
    }

    /// <summary>Runs the action once the open transaction is final, or now when there is none. A rollback drops it.</summary>
    public void AfterCommit(Action action)
    {
        lock (gate)
        {
            if (IsInTransaction)
            {
                afterCommit.Add((depth, action));
                return;
            }
        }
        action();
    }

    public void Commit()
    {
        List<(int Depth, Action Action)> due;
        lock (gate)
        {
            if (!IsInTransaction)
                throw new InvalidOperationException($"{file.Name} has no open transaction to commit.");
            try
            {
                Control(depth == 1 ? Sql.Raw("COMMIT") : Sql.Raw("RELEASE level"));
            }
            catch
            {
                Rollback();
                throw;
            }
            Leave();
            if (IsInTransaction)
            {
                for (var i = 0; i < afterCommit.Count; i++)
                    afterCommit[i] = (Math.Min(afterCommit[i].Depth, depth), afterCommit[i].Action);
                return;
            }
            due = [.. afterCommit];
            afterCommit.Clear();
            reloads.Clear();
            Settle();
        }
        foreach (var (_, action) in due)
            Log.Guard(file.Name, action);
    }

    /// <summary>Undoes the innermost transaction and reloads the caches that were written to.</summary>
    public void Rollback()
    {
        lock (gate)
        {
            if (!IsInTransaction)
                return;
            try
            {
                if (!TransactionIsLost)
                    Control(depth == 1 ? Sql.Raw("ROLLBACK") : Sql.Raw("ROLLBACK TO level; RELEASE level"));
            }
            finally
            {
                afterCommit.RemoveAll(entry => entry.Depth >= depth);
                Leave();
            }
            var stale = reloads.ToList();
            if (!IsInTransaction)
                reloads.Clear();
            stale.ForEach(reload => reload());
        }
    }

    /// <summary>Has a cache reloaded if the open transaction is rolled back.</summary>
    internal void ReloadOnRollback(Action reload)
    {
        lock (gate)
        {
            if (IsInTransaction)
                reloads.Add(reload);
        }
    }

    // Otherwise the rest of a transaction whose first half is gone would be saved statement by statement.
    void RefuseLostTransaction()
    {
        if (IsInTransaction && TransactionIsLost)
            throw new InvalidOperationException($"The open transaction on {file.Name} was rolled back by a failure.");
    }

    void Control(Sql sql) => Prepare(sql).Execute(sql);

    // The writes are in the file: a listener or the checkpoint that fails now must not make them look refused, nor keep
    // back what waits for them.
    void Settle() => Log.Guard(file.Name, Finished, "after a commit");

    void Leave()
    {
        depth--;
        gate.Exit();
    }
}
