namespace Lumivor.Game.ContentDb.Records;

/// <summary>A recorded call. Packs carry the table; the game does not use it.</summary>
public sealed class Phonecalls : IRecord
{
    public int id { get; set; }
    public string? filename { get; set; }
    public string? text_id { get; set; }
    public int has_clicked { get; set; }
}
