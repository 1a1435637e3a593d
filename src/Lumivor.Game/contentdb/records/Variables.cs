namespace Lumivor.Game.ContentDb.Records;

/// <summary>A named story variable. Numbers are held as text too.</summary>
public sealed class Variables : IRecord
{
    public int id { get; set; }
    public string? type { get; set; }
    public string? name { get; set; }
    public string? value { get; set; }
    public string? value_default { get; set; }
}
