namespace Lumivor.Game.ContentDb.Records;

/// <summary>A group of chapters and the chapter that follows it.</summary>
public sealed class Chapter_groups : IRecord
{
    public int id { get; set; }
    public int next_chapter_id { get; set; }
}
