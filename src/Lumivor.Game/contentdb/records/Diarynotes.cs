/*
 * Marking an entry as read copies its whole row into the savegame, headline and text included.
 */
namespace Lumivor.Game.ContentDb.Records;

/// <summary>An entry of the diary.</summary>
public sealed class Diarynotes : IRecord
{
    public int id { get; set; }
    public string? headline { get; set; }
    public string? text { get; set; }
    public int read { get; set; }
    public int sort { get; set; }
}
