/*
 * Compiles one SQL text and runs it repeatedly, either on a raw SQLite handle or through a
 * provider command; the constructor picks the path and each run method branches on it. A raw run
 * binds the values, steps through the rows and resets the handle for the next run. DatabaseManager
 * keeps one instance per SQL shape, calls it under its lock and disposes it before the connection.
 * Nothing here locks, and bound values, cursor and column cache are shared between runs, so two
 * runs must not overlap.
 */
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Lumivor.Game.ContentDb.Storage;

/// <summary>
/// One statement of an open connection, compiled once and run with new values each time. It talks to SQLite directly,
/// binding by position: the data provider's way costs a few microseconds a statement, and a story step runs some twenty.
/// A text of several statements goes through the provider, which compiles each one only when the one before has run.
/// </summary>
sealed class PreparedStatement : IDisposable
{
    const int Row = raw.SQLITE_ROW;
    const int Done = raw.SQLITE_DONE;

    readonly sqlite3 database;
    readonly sqlite3_stmt? statement;
    /// <summary>
    /// SQLite's parameter number for each index of the values; stays empty when the provider runs
    /// the text.
    /// </summary>
    readonly int[] slots = [];
    readonly SqliteCommand? several;
    /// <summary>
    /// Typed as Array because the record type varies by call; holds only the columns of the latest
    /// one resolved.
    /// </summary>
    Array? resultColumns;

    /// <summary>Whether running it may change the file. A text of several statements is taken to.</summary>
    public bool MayWrite { get; } = true;

    public PreparedStatement(SqliteConnection connection, Sql sql)
    {
        database = connection.Handle ?? throw new InvalidOperationException("The connection is not open.");
        var text = Sql.CommandText(sql.Shape);
        var result = raw.sqlite3_prepare_v2(database, text, out var compiled, out var rest);
        if (result != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(result, database);
        // SQLite compiles just the first statement and hands back the remaining text. "ROLLBACK TO
        // level; RELEASE level" leaves the RELEASE in rest and so goes to the provider.
        if (string.IsNullOrWhiteSpace(rest) && compiled is { IsInvalid: false })
        {
            statement = compiled;
            slots = [.. Enumerable.Range(0, sql.Values.Count).Select(i => Slot(compiled, i))];
            MayWrite = raw.sqlite3_stmt_readonly(compiled) == 0;
            return;
        }
        compiled?.Dispose();
        several = new SqliteCommand(text, connection);
        // Added in index order, so that Bound can later set each value by its position.
        for (var i = 0; i < sql.Values.Count; i++)
            several.Parameters.AddWithValue(Sql.ParameterName(i), DBNull.Value);
    }

    public int Execute(Sql sql)
    {
        if (several is not null)
            return Bound(sql).ExecuteNonQuery();
        var statement = Bind(sql);
        try
        {
            // Rows, such as those of a RETURNING clause, are stepped over, so that the count is
            // read once the statement has finished.
            while (Step(statement) == Row) { }
            // A read-only statement leaves SQLite's change count at that of an earlier write, so
            // it gives -1 instead.
            return raw.sqlite3_stmt_readonly(statement) != 0 ? -1 : raw.sqlite3_changes(database);
        }
        finally
        {
            // Also after a failure: SQLite refuses new values on a statement that was stepped and
            // not reset.
            raw.sqlite3_reset(statement);
        }
    }

    /// <summary>The first column of the first row, as SQLite typed it; null when there is no row or it is null.</summary>
    public object? Scalar(Sql sql)
    {
        if (several is not null)
            return Bound(sql).ExecuteScalar() is var value and not DBNull ? value : null;
        var statement = Bind(sql);
        try
        {
            if (Step(statement) != Row)
                return null;
            return raw.sqlite3_column_type(statement, 0) switch
            {
                raw.SQLITE_INTEGER => raw.sqlite3_column_int64(statement, 0),
                raw.SQLITE_FLOAT => raw.sqlite3_column_double(statement, 0),
                raw.SQLITE_TEXT => raw.sqlite3_column_text(statement, 0).utf8_to_string(),
                raw.SQLITE_BLOB => raw.sqlite3_column_blob(statement, 0).ToArray(),
                _ => null,
            };
        }
        finally
        {
            raw.sqlite3_reset(statement);
        }
    }

    public List<T> Query<T>(Sql sql)
        where T : class, new()
    {
        if (several is not null)
            return QuerySeveral<T>(sql);
        var records = new List<T>();
        var statement = Bind(sql);
        try
        {
            RecordMap<T>.Column?[]? columns = null;
            while (Step(statement) == Row)
            {
                // Resolved after the first step, as that step may recompile the statement for a
                // changed schema and alter its columns.
                columns ??= ResultColumns<T>(
                    raw.sqlite3_column_count(statement),
                    i => raw.sqlite3_column_name(statement, i).utf8_to_string()
                );
                records.Add(Read(columns, statement));
            }
        }
        finally
        {
            raw.sqlite3_reset(statement);
        }
        return records;
    }

    public void Dispose()
    {
        statement?.Dispose();
        several?.Dispose();
    }

    /// <summary>
    /// SQLite numbers parameters from 1 and gives 0 for a name that the text lacks.
    /// </summary>
    static int Slot(sqlite3_stmt compiled, int index) =>
        raw.sqlite3_bind_parameter_index(compiled, Sql.ParameterName(index)) is var slot and > 0
            ? slot
            : throw new InvalidOperationException($"The statement has no parameter {Sql.ParameterName(index)}.");

    List<T> QuerySeveral<T>(Sql sql)
        where T : class, new()
    {
        var records = new List<T>();
        using var reader = Bound(sql).ExecuteReader();
        var columns = ResultColumns<T>(reader.FieldCount, reader.GetName);
        while (reader.Read() && reader.Handle is { } row)
            records.Add(Read(columns, row));
        return records;
    }

    static T Read<T>(RecordMap<T>.Column?[] columns, sqlite3_stmt row)
        where T : class, new()
    {
        var record = new T();
        for (var i = 0; i < columns.Length; i++)
            columns[i]?.Read(record, row, i);
        return record;
    }

    /// <summary>
    /// Values outlive a reset, so each slot is set anew, nulls included; otherwise a run could see
    /// those of the one before.
    /// </summary>
    sqlite3_stmt Bind(Sql sql)
    {
        var compiled = statement!;
        for (var i = 0; i < slots.Length; i++)
        {
            var result = sql.Values[i] switch
            {
                null => raw.sqlite3_bind_null(compiled, slots[i]),
                int number => raw.sqlite3_bind_int64(compiled, slots[i], number),
                long number => raw.sqlite3_bind_int64(compiled, slots[i], number),
                double number => raw.sqlite3_bind_double(compiled, slots[i], number),
                string text => raw.sqlite3_bind_text(compiled, slots[i], text),
                var other => throw new NotSupportedException($"A {other.GetType().Name} cannot be bound."),
            };
            if (result != raw.SQLITE_OK)
                SqliteException.ThrowExceptionForRC(result, database);
        }
        return compiled;
    }

    int Step(sqlite3_stmt compiled)
    {
        var result = raw.sqlite3_step(compiled);
        if (result is not (Row or Done))
            SqliteException.ThrowExceptionForRC(result, database);
        return result;
    }

    SqliteCommand Bound(Sql sql)
    {
        for (var i = 0; i < sql.Values.Count; i++)
            several!.Parameters[i].Value = sql.Values[i] ?? DBNull.Value;
        return several!;
    }

    RecordMap<T>.Column?[] ResultColumns<T>(int count, Func<int, string> name)
        where T : class, new()
    {
        // The count changes when a column is added to a table that is read with SELECT *.
        if (resultColumns is RecordMap<T>.Column?[] known && known.Length == count)
            return known;
        var columns = Enumerable.Range(0, count).Select(name).Select(RecordMap<T>.Find).ToArray();
        resultColumns = columns;
        return columns;
    }
}
