namespace Lumivor.Game.ContentDb.Records;

/// <summary>A table row: one <c>int</c> or <c>string?</c> property per column, in a class named after the table.</summary>
public interface IRecord
{
    int id { get; }
}
