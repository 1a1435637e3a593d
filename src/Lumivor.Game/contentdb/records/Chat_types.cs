/*
 * Holds one chat as a flat row in which each property is a column, so a renamed property no longer
 * matches its table. Story content and player state share the row: the first change through the
 * repository copies the whole row into the savegame, and deleting that copy brings the content
 * values back. An int cannot be null, so yes-or-no columns start at 0 in a new object, while an
 * unset text is null.
 */
namespace Lumivor.Game.ContentDb.Records;

/// <summary>A chat: a story character, a group or the player.</summary>
public sealed class Chat_types : IRecord
{
    public int id { get; set; }
    public int sort { get; set; }
    public string? name { get; set; }
    public string? chat_modus { get; set; }
    public int is_available { get; set; }
    public int active { get; set; }
    public int deleted { get; set; }
    public int online_status { get; set; }
    public int online_status_default { get; set; }
    public int online_status_list { get; set; }
    public int online_status_list_default { get; set; }
    public int relationship { get; set; }
    public string? avatar { get; set; }
    public int avatar_gendered { get; set; }
    public string? description { get; set; }
    public string? note { get; set; }
    /// <summary>
    /// Matches the column of the same name in Galleries, where several pictures can share one
    /// group.
    /// </summary>
    public int gallery_group_id { get; set; }
    public int gallery_unlocked { get; set; }
    public int is_groupchat { get; set; }
    public string? groupchat_title { get; set; }
    public int mirror_chattype_id { get; set; }

    /// <summary>A picture shown in place of the name, or none.</summary>
    public string? logo { get; set; }
    /// <summary>
    /// Traits are numbered columns, since a record holds only int and string properties; a ninth
    /// needs both a column and a property.
    /// </summary>
    public int charactertrait_1 { get; set; }
    public int charactertrait_2 { get; set; }
    public int charactertrait_3 { get; set; }
    public int charactertrait_4 { get; set; }
    public int charactertrait_5 { get; set; }
    public int charactertrait_6 { get; set; }
    public int charactertrait_7 { get; set; }
    public int charactertrait_8 { get; set; }
    /// <summary>
    /// Stands alone beside eight traits, whereas the other columns ending in _default each pair
    /// with one column of the same name.
    /// </summary>
    public int charactertrait_default { get; set; }
    public string? username_left { get; set; }
    public string? username_right { get; set; }
    public string? atlas { get; set; }
    public string? payload { get; set; }
    public string? avatar_default { get; set; }
    public string? offline_text { get; set; }
    public string? offline_text_default { get; set; }
    public string? note_default { get; set; }
    public string? color_groupchat { get; set; }
    public string? like_1 { get; set; }
    public string? like_2 { get; set; }
    public string? like_3 { get; set; }
    public string? like_4 { get; set; }
    public string? like_5 { get; set; }
    public int default_type { get; set; }
    public int securechat { get; set; }
    public int chatlist_show { get; set; }
    public int active_default { get; set; }
    public int relationship_default { get; set; }
    public int has_like { get; set; }
    public int is_beobachtung { get; set; }
}
