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
    /// for speed. Nothing of the game writes meanwhile.
    /// </summary>
    public TResult Lending<TResult>(Func<TResult> work)
    {
        lock (gate)
        {
            if (connection is null || IsInTransaction)
                return work();
            // In normal mode the next statement lets go of the lock, which a connection that has written holds whole.
            Control($"PRAGMA locking_mode = NORMAL");
            Control($"SELECT 1 FROM sqlite_master LIMIT 1");
            try
            {
                return work();
            }
            finally
            {
                if (connection is not null)
                    Control($"PRAGMA locking_mode = EXCLUSIVE");
            }
        }
    }
}
