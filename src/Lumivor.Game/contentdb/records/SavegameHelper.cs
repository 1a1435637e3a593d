namespace Lumivor.Game.ContentDb.Records;

/// <summary>The row of a scan that asks only for ids.</summary>
public sealed class SavegameHelper : IRecord
{
    public int id { get; set; }
}
