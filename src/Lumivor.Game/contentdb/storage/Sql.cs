using System.Runtime.CompilerServices;
using System.Text;

namespace Lumivor.Game.ContentDb.Storage;

/// <summary>
/// SQL written as an interpolated string whose holes become bound parameters: <c>$"name = {name}"</c>, without quotes.
/// A plain string does not convert to it, so a value cannot end up in the statement's text by accident.
/// </summary>
[InterpolatedStringHandler]
public sealed class Sql(int literalLength, int formattedCount)
{
    // Parameters are numbered only when a statement is prepared, so that clauses can be nested freely.
    const char Hole = '\0';

    readonly StringBuilder text = new(literalLength + formattedCount);
    readonly List<object?> values = new(formattedCount);

    internal string Shape => text.ToString();

    internal IReadOnlyList<object?> Values => values;

    /// <summary>Text of our own code, such as a column name. Never pass it anything that comes from outside.</summary>
    public static Sql Raw(string text)
    {
        var sql = new Sql(text.Length, 0);
        sql.AppendLiteral(text);
        return sql;
    }

    /// <summary>The clauses separated by commas, as a SET part or the inside of <c>IN (...)</c> needs them.</summary>
    public static Sql Join(IEnumerable<Sql> clauses)
    {
        var sql = new Sql(0, 0);
        foreach (var clause in clauses)
        {
            if (sql.text.Length > 0)
                sql.AppendLiteral(", ");
            sql.AppendFormatted(clause);
        }
        return sql;
    }

    public void AppendLiteral(string literal) => text.Append(literal);

    public void AppendFormatted(int value) => Bind(value);

    public void AppendFormatted(string? value) => Bind(value);

    public void AppendFormatted(Sql clause)
    {
        text.Append(clause.text);
        values.AddRange(clause.values);
    }

    /// <summary>The text with <c>?</c> for each value, fit for the log.</summary>
    public override string ToString() => Shape.Replace(Hole, '?');

    internal static string ParameterName(int index) => $"@p{index}";

    internal static string CommandText(string shape) =>
        string.Concat(shape.Split(Hole).Select((part, i) => i == 0 ? part : ParameterName(i - 1) + part));

    internal void Bind(object? value)
    {
        text.Append(Hole);
        values.Add(value);
    }
}
