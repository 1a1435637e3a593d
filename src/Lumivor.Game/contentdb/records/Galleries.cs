/*
 * Describes one picture and its load state, with separate name, status and try count for the
 * preview. Pictures belong together through gallery_group_id, the column that Chat_types also has.
 */
namespace Lumivor.Game.ContentDb.Records;

/// <summary>One picture of a character's gallery.</summary>
public sealed class Galleries : IRecord
{
    public int id { get; set; }
    public int gallery_group_id { get; set; }
    public string? description { get; set; }
    public int is_unlocked { get; set; }
    public string? filepath { get; set; }
    public string? filename { get; set; }
    public int is_available { get; set; }
    public int is_unlocked_default { get; set; }
    public int is_available_default { get; set; }
    public string? title { get; set; }
    public int sort { get; set; }
    public string? status { get; set; }
    public int loadtries { get; set; }
    public string? filetype { get; set; }
    /// <summary>
    /// Text, so sizes must be parsed before they are compared: as strings, "900" sorts after
    /// "1000".
    /// </summary>
    public string? filesize { get; set; }
    public string? lang { get; set; }
    public int gallery_id { get; set; }
    public string? hack_unlocked { get; set; }
    public string? filename_preview { get; set; }
    public string? status_preview { get; set; }
    /// <summary>
    /// Text, unlike the int loadtries, so counting up needs a conversion first.
    /// </summary>
    public string? loadtries_preview { get; set; }
}
