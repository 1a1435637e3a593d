/*
 * Ties a link to a character through chat_type_id. Its text_id is text, whereas Media.text_id is
 * an int, so the two need converting before a comparison.
 */
namespace Lumivor.Game.ContentDb.Records;

/// <summary>A link on a character's profile.</summary>
public sealed class Links : IRecord
{
    public int id { get; set; }
    public string? text_id { get; set; }
    public int chat_type_id { get; set; }
    public string? link_url { get; set; }
    public int read { get; set; }
    public string? text_smiley { get; set; }
    public string? text_smileycount { get; set; }
    public int show_in_vip { get; set; }
}
