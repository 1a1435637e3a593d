namespace Lumivor.Game.ContentDb.Records;

/// <summary>A named switch that the story turns on and off.</summary>
public sealed class Specialevent : IRecord
{
    public int id { get; set; }
    public int status { get; set; }
    public string? name { get; set; }
}
