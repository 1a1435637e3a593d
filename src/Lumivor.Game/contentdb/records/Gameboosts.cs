namespace Lumivor.Game.ContentDb.Records;

/// <summary>The player's stock of one kind of tile-blast boost.</summary>
public sealed class Gameboosts : IRecord
{
    public int id { get; set; }
    public string? type { get; set; }
    public int amount { get; set; }
}
