namespace Lumivor.Game.ContentDb.Records;

/// <summary>One translation of a key, for one language and gender variant.</summary>
public sealed class Texts : IRecord
{
    public int id { get; set; }
    public string? identifier { get; set; }
    public string? gender { get; set; }
    public string? language { get; set; }
    public string? text { get; set; }
}
