/*
 * Carries one chapter row without logic of its own; id and chapter_id are separate columns, so a
 * lookup must use the right one.
 */
namespace Lumivor.Game.ContentDb.Records;

/// <summary>A stretch of the story that plays in one chat on one day.</summary>
public sealed class Chapters : IRecord
{
    public int id { get; set; }
    public int sort { get; set; }
    public int chapter_id { get; set; }
    /// <summary>
    /// Text that may be null, so parse it before comparing days: as strings, "10" sorts before "9".
    /// </summary>
    public string? day { get; set; }
    public string? start { get; set; }
    public string? activationcode { get; set; }
    public int activationcode_active { get; set; }
    public int is_active { get; set; }
    public int chat_kind_id { get; set; }
    public int online_status { get; set; }
    public int chat_type_id { get; set; }
    public int is_active_default { get; set; }
    public int individuelles_angebot { get; set; }
    public int chapter_group_id { get; set; }
    public string? time_start { get; set; }
    public string? time_start_skipcode { get; set; }
    public int group_dynamic_id { get; set; }
    public int bonus_chat { get; set; }
    public int paused { get; set; }
}
