/*
 * Has the same columns as Links, except for a filename in place of link_url and no show_in_vip.
 */
namespace Lumivor.Game.ContentDb.Records;

/// <summary>A note on a character's profile.</summary>
public sealed class Notes : IRecord
{
    public int id { get; set; }
    public string? text_id { get; set; }
    public int chat_type_id { get; set; }
    public string? filename { get; set; }
    public int read { get; set; }
    public string? text_smiley { get; set; }
    public string? text_smileycount { get; set; }
}
