namespace Lumivor.Game.ContentDb.Records;

/// <summary>A log line. Packs carry the table; the game does not use it.</summary>
public sealed class Logs : IRecord
{
    public int id { get; set; }
    public string? log_entry { get; set; }
    public string? created { get; set; }
    public int sort { get; set; }
}
