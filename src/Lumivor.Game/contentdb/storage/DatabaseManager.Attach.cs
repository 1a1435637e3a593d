namespace Lumivor.Game.ContentDb.Storage;

public sealed partial class DatabaseManager
{
    /// <summary>
    /// Runs <paramref name="work"/> with the tables of another file readable as <c>alias.table</c>, so that one statement
    /// can copy many rows between them. SQLite attaches only outside a transaction: open it inside the work.
    /// </summary>
    public TResult WithAttached<TResult>(DatabaseFile other, string alias, Func<TResult> work)
    {
        lock (gate)
        {
            if (IsInTransaction)
                throw new InvalidOperationException($"{other.Name} cannot be attached inside a transaction.");
            return other.Manager is { } owner ? owner.Lending(Attached) : Attached();
        }

        TResult Attached()
        {
            // One that could not be let go of last time would refuse the name now.
            if (QueryInt($"SELECT 1 FROM pragma_database_list WHERE name = {alias}") == 1)
                Control($"DETACH DATABASE {Sql.Raw(alias)}");
            Control($"ATTACH DATABASE {other.FullPath} AS {Sql.Raw(alias)}");
            try
            {
                return work();
            }
            finally
            {
                Control($"DETACH DATABASE {Sql.Raw(alias)}");
            }
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> while other connections may open the file, which this one otherwise keeps to itself
    /// for speed.
    /// </summary>
    public TResult Lending<TResult>(Func<TResult> work)
    {
        lock (gate)
        {
            if (connection is null || IsInTransaction)
                return work();
            Lend();
            try
            {
                return work();
            }
            finally
            {
                Unlend();
            }
        }
    }

    // Lent to a reader beside, and to a checkpoint on a worker, which may overlap.
    int lent;

    void Lend()
    {
        // Counted only once lent, so that a lend that failed is not taken for one that holds.
        if (lent == 0)
        {
            // In normal mode the next statement lets go of the lock, which a connection that has written holds whole.
            Control($"PRAGMA locking_mode = NORMAL");
            Control($"SELECT 1 FROM sqlite_master LIMIT 1");
        }
        lent++;
    }

    void Unlend()
    {
        if (lent > 0 && --lent == 0 && connection is not null)
            Control($"PRAGMA locking_mode = EXCLUSIVE");
    }
}
