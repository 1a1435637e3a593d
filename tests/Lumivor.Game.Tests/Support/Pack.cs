/*
 * Builds the rows that tests hand to a game, for instance through TestGame.AddRows, and touches no
 * database itself. Node does the main work: it layers a payload from common members, the keys that
 * RequiredKeys lists for the type, and the test's own members, where a later layer replaces an
 * earlier one. Numbers tie the rows together: a node's text_id is its own id, which is also the id
 * to give its Text, and its chapter_id comes from its hundreds. Changes returns no row but a piece
 * of payload for Node's keys argument.
 */
using System.Text.Json;

namespace Lumivor.Game.Tests.Support;

/// <summary>Rows for hand-made stories. A node gets the keys that its type requires, so a test names only its own.</summary>
static class Pack
{
    // Keys whose value does not matter; "0" is a valid text and a valid number.
    static readonly Dictionary<string, string> RequiredKeys = new()
    {
        ["text"] = "chat_type_id delay_writecancel text_smiley",
        ["textuser"] = "chat_type_id",
        ["textstatus"] = "chat_type_id status_icon status_type",
        ["textchange"] = "node_id",
        ["decision"] = "text_smiley noanswer tick_status decision_order beziehungsstatus beziehungsstatus_chattypeid",
        ["input"] = "variable_id",
        ["image"] =
            "chat_type_id filename filename_preview filename_clicked filename_clicked_preview type_clicked side preview type load_next_node",
        ["audioplayer"] = "chat_type_id filename side",
        ["video"] = "filename",
        ["media"] = "type filename filename_preview",
        ["mediaremove"] = "filename",
        ["flimmerpicture"] = "filename",
        ["filtereffect"] = "effect_duration",
        ["anruf"] = "filename name_anruf avatar_anruf kind filetype nummer",
        ["bgsound"] = "filename noloop fadeout soundstop fadein",
        ["opinionpoll"] = "chat_type_id variable_id value1 value2 value3 value4 countdown",
        ["installprogress"] = "chat_type_id content contentSuccess headline headlineSuccess icon",
        ["chapterend"] = "next_chapter_id",
        ["chapteractivate"] = "chat_type_id chapteractivate_id",
        ["chapterchoosepopup"] = "next_chapter_id_first next_chapter_id_second variable",
        ["choicegroupmember"] = "chat_type_list layout interval variable_id",
        ["linkchattype"] = "link_chat_type_id type",
        ["link"] = "show_in_vip link_url",
        ["delay"] = "chat_type_id delay_busy online_status",
        ["avatarchange"] = "notoast chattype_id avatar",
        ["mirrorchattype"] = "chattype_id mirror_chattype_id",
        ["deletechattype"] = "chat_type_id delete_type",
        ["removenode"] = "replacenode node_id chapter_id",
        ["changenodestatus"] = "nodeid status",
        ["gallery"] = "gallery_id available",
        ["minigame"] = "gamecategory_id goal cost_skip",
        ["bitcoins"] = "amount bics_identifier type",
        ["tutorial"] = "tutorial_id",
        ["specialevent"] = "specialevent_name",
        ["endscreen"] = "endscreen_ep",
        ["eastereggcompetition"] = "kind",
    };

    /// <summary>Nodes 100 to 199 are chapter 1, and so on; the round number starts its chapter.</summary>
    /// <param name="keys">Members of the payload, with single quotes.</param>
    public static Nodes Node(int id, string type, string keys = "", int[]? next = null, int chat = 1)
    {
        // Node 100 gets is_chapterstart 1 and node 101 gets 0. Without next, children is an empty
        // list, so the node names no successor.
        var payload = new Dictionary<string, object?>
        {
            ["children"] = next ?? [],
            ["is_chapterstart"] = id % 100 == 0 ? 1 : 0,
            ["text_id"] = id,
            ["title_id"] = id,
            ["gendertype"] = "default",
            ["comment_node_id"] = "",
            ["picture"] = "",
            ["variables"] = Array.Empty<int>(),
        };
        // A type that RequiredKeys does not list adds nothing here.
        foreach (var key in RequiredKeys.GetValueOrDefault(type)?.Split(' ') ?? [])
            payload[key] = "0";
        // These members come last, so they win: 'delay_busy': 600 replaces the "0" of a delay node
        // and stays a number. Empty keys parse as an empty object. Each single quote becomes a
        // double one, so a value cannot hold an apostrophe, which would end its string early and
        // break the JSON.
        foreach (var member in JsonElement.Parse($"{{{keys.Replace('\'', '"')}}}").EnumerateObject())
            payload[member.Name] = member.Value;
        // Integer division gives nodes 100 to 199 the chapter_id 1, which equals the sort of
        // Chapter(1), not its id of 10. A node starts closed, so one that is found open was opened
        // by the game.
        return new()
        {
            id = id,
            type = type,
            chapter_id = id / 100,
            chat_type_id = chat,
            status = "closed",
            payload = JsonSerializer.Serialize(payload),
        };
    }

    /// <summary>Its id is ten times its sort, so that a mix-up of the two shows.</summary>
    public static Chapters Chapter(int sort, int chat = 1, int day = 1, int bonus = 0, string? time = null) =>
        new()
        {
            id = 10 * sort,
            sort = sort,
            chat_type_id = chat,
            day = $"{day}",
            bonus_chat = bonus,
            time_start = time,
        };

    /// <summary>
    /// The value is text even for a number, such as "4". PlayerVariables takes the ids 11 to 13, so
    /// a story that includes it needs other ids for its own variables.
    /// </summary>
    public static Variables Variable(int id, string name, string value) =>
        new()
        {
            id = id,
            name = name,
            value = value,
        };

    /// <summary>The variables that the engine needs; by default those of a player who is through the onboarding.</summary>
    public static Variables[] PlayerVariables(string gender = "female", string orientation = "hetero") =>
        [
            Variable(11, "geschlecht", gender),
            Variable(12, "popup_orientierung", orientation),
            Variable(13, "chat_default_installed", "1"),
        ];

    public static Texts Text(int id, string text) =>
        new()
        {
            id = id,
            identifier = $"{id}",
            language = "",
            text = text,
        };

    /// <summary>
    /// Changes((5, "t", "2")) gives 'variables': [{'variable_id': 5, 'change_type': 't',
    /// 'change_val': '2'}], which replaces Node's empty default. A caller that joins it with other
    /// members adds the comma between them.
    /// </summary>
    public static string Changes(params (int Variable, string Type, string Value)[] changes) =>
        $"'variables': [{string.Join(',', changes.Select(c => $"{{'variable_id': {c.Variable}, 'change_type': '{c.Type}', 'change_val': '{c.Value}'}}"))}]";
}
