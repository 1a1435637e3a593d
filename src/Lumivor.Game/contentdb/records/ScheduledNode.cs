namespace Lumivor.Game.ContentDb.Records;

/// <summary>The mark of a node whose effects have run and that has yet to be delivered.</summary>
public sealed class ScheduledNode
{
    public int id { get; set; }
    public int leads { get; set; }
}
