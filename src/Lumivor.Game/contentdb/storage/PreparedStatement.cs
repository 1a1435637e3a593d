using Microsoft.Data.Sqlite;

namespace Lumivor.Game.ContentDb.Storage;

/// <summary>One statement of an open connection, compiled once and run with new values each time.</summary>
sealed class PreparedStatement : IDisposable
{
    readonly SqliteCommand command;
    Array? resultColumns;

    public PreparedStatement(SqliteConnection connection, Sql sql)
    {
        command = new SqliteCommand(Sql.CommandText(sql.Shape), connection);
        for (var i = 0; i < sql.Values.Count; i++)
            command.Parameters.AddWithValue(Sql.ParameterName(i), DBNull.Value);
    }

    public int Execute(Sql sql) => Bound(sql).ExecuteNonQuery();

    public object? Scalar(Sql sql) => Bound(sql).ExecuteScalar();

    public List<T> Query<T>(Sql sql)
        where T : class, new()
    {
        var records = new List<T>();
        using var reader = Bound(sql).ExecuteReader();
        var columns = ResultColumns<T>(reader);
        while (reader.Read() && reader.Handle is { } row)
        {
            var record = new T();
            for (var i = 0; i < columns.Length; i++)
                columns[i]?.Read(record, row, i);
            records.Add(record);
        }
        return records;
    }

    public void Dispose() => command.Dispose();

    SqliteCommand Bound(Sql sql)
    {
        for (var i = 0; i < sql.Values.Count; i++)
            command.Parameters[i].Value = sql.Values[i] ?? DBNull.Value;
        return command;
    }

    RecordMap<T>.Column?[] ResultColumns<T>(SqliteDataReader reader)
        where T : class, new()
    {
        // The count changes when a column is added to a table that is read with SELECT *.
        if (resultColumns is RecordMap<T>.Column?[] known && known.Length == reader.FieldCount)
            return known;
        var columns = Enumerable.Range(0, reader.FieldCount).Select(reader.GetName).Select(RecordMap<T>.Find).ToArray();
        resultColumns = columns;
        return columns;
    }
}
