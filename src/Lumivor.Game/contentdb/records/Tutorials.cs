namespace Lumivor.Game.ContentDb.Records;

/// <summary>A one-time hint: status 0 is not yet shown, 1 showing, 2 done.</summary>
public sealed class Tutorials : IRecord
{
    public int id { get; set; }
    public int status { get; set; }
    public string? kind { get; set; }
}
