using System.ComponentModel.DataAnnotations.Schema;
using System.Globalization;
using System.Reflection;
using SQLitePCL;

namespace Lumivor.Game.ContentDb.Storage;

/// <summary>The columns of a record type, bound to delegates once so that no value goes through reflection.</summary>
[ProcessWide]
static class RecordMap<T>
    where T : class, new()
{
    public static readonly string Table =
        typeof(T).GetCustomAttribute<TableAttribute>()?.Name ?? typeof(T).Name.ToLowerInvariant();

    static readonly Column[] columns =
    [
        .. typeof(T).GetProperties().Where(property => property.CanWrite).Select(Column.Of),
    ];
    static readonly Dictionary<string, Column> byName = columns.ToDictionary(column => column.Name);
    static readonly string names = string.Join(", ", columns.Select(column => $"`{column.Name}`"));

    static readonly Func<object, object> memberwiseClone = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    public static Column? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>A copy of every value, made without going through the columns one by one.</summary>
    public static T Clone(T record) => (T)memberwiseClone(record);

    public static Sql Insert(T record) => $"INSERT INTO {Sql.Raw(Table)} ({Sql.Raw(names)}) VALUES ({Values(record)})";

    public static Sql Update(T record, int id) =>
        $"UPDATE {Sql.Raw(Table)} SET ({Sql.Raw(names)}) = ({Values(record)}) WHERE id = {id}";

    /// <summary>A new record with the values of <paramref name="record"/>, and those of the fallback for its nulls.</summary>
    public static T Copy(T record, T? fallback = null)
    {
        var copy = new T();
        foreach (var column in columns)
            column.Copy(fallback is not null && column.Get(record) is null ? fallback : record, copy);
        return copy;
    }

    /// <summary>Whether the two records hold the same values, leaving out the named columns.</summary>
    public static bool SameBut(T a, T b, params string[] left)
    {
        foreach (var column in columns)
            if (!left.Contains(column.Name) && !Equals(column.Get(a), column.Get(b)))
                return false;
        return true;
    }

    static Sql Values(T record)
    {
        var sql = new Sql(2 * columns.Length, columns.Length);
        foreach (var column in columns)
        {
            if (column != columns[0])
                sql.AppendLiteral(", ");
            sql.Bind(column.Get(record));
        }
        return sql;
    }

    public sealed class Column(string name, Func<T, object?> get, Action<T, T> copy, Action<T, sqlite3_stmt, int> read)
    {
        public string Name => name;
        public Func<T, object?> Get => get;
        public Action<T, T> Copy => copy;
        public Action<T, sqlite3_stmt, int> Read => read;

        public string? TextOf(T record) =>
            get(record) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

        // SQLite's own accessors turn a null or a text in an integer column into a number; the data reader's throw.
        public static Column Of(PropertyInfo property) =>
            property.PropertyType == typeof(int)
                ? Of(property, raw.sqlite3_column_int)
                : Of(property, (row, index) => raw.sqlite3_column_text(row, index).utf8_to_string());

        static Column Of<TValue>(PropertyInfo property, Func<sqlite3_stmt, int, TValue> read)
        {
            if (property is not { GetMethod: { } getter, SetMethod: { } setter })
                throw new NotSupportedException($"{typeof(T).Name}.{property.Name} must be readable and writable.");
            var get = getter.CreateDelegate<Func<T, TValue>>();
            var set = setter.CreateDelegate<Action<T, TValue>>();
            return new(
                property.Name,
                record => get(record),
                (from, to) => set(to, get(from)),
                (record, row, index) => set(record, read(row, index))
            );
        }
    }
}
