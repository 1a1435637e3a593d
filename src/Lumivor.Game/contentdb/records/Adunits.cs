namespace Lumivor.Game.ContentDb.Records;

/// <summary>The advertising unit for one role.</summary>
public sealed class Adunits : IRecord
{
    public int id { get; set; }
    public string? adunit { get; set; }
    public string? type { get; set; }
}
