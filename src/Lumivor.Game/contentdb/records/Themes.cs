namespace Lumivor.Game.ContentDb.Records;

/// <summary>A colour theme; its description holds the colours as JSON.</summary>
public sealed class Themes : IRecord
{
    public int id { get; set; }
    public string? name { get; set; }
    public string? description { get; set; }
    public string? code { get; set; }
    public int sort { get; set; }
    public int is_active { get; set; }
    public int is_default { get; set; }
    public string? filename { get; set; }
    public int available { get; set; }
    public int showinlist { get; set; }
}
