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
}
