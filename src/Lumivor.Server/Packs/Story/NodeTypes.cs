/*
 * Lists the payload keys that the story's node types accept, with the kind and default of each
 * key. PayloadWriter looks a node's type up in All, fills in the defaults and then checks or
 * resolves values by their kind. Static fields are set from top to bottom, so the shared keys must
 * stand above All, or it would be filled with nulls. To add a node type, add an entry to All; to
 * add a kind, teach PayloadWriter about it too.
 */
using static Lumivor.Server.Packs.Story.KeyKind;

namespace Lumivor.Server.Packs.Story;

/// <summary>The payload keys of every node type. A value without a key goes to the first.</summary>
static class NodeTypes
{
    /// <summary>Its mere presence makes the game pause, for as long as the last message takes to read.</summary>
    public static readonly PayloadKey Wait = Optional("delay_busy", Seconds);

    /// <summary>Keys that every node takes, but holds only when they are given.</summary>
    public static readonly PayloadKey[] Common = [Wait, Optional("time", Clock)];

    /// <summary>
    /// The value comes from the text after the colon, not from a written key: PayloadWriter files
    /// that text under the node's id and puts the id here. Where this key comes first, a value
    /// without a key is reported.
    /// </summary>
    static readonly PayloadKey Text = Required("text_id", Message);
    /// <summary>
    /// The default "0" goes into the payload without a lookup; another value must resolve in
    /// chat_types. Statement fills this key from the speaker's name or from the short form "from".
    /// </summary>
    static readonly PayloadKey Sender = Optional("chat_type_id", Chat, "0");
    /// <summary>
    /// The value "right" also has an effect in PayloadWriter: it drops Wait from the type's own
    /// keys, so delay_busy appears only if the line gives it.
    /// </summary>
    static readonly PayloadKey Side = Optional("side", Word, "left");
    /// <summary>
    /// Leaving the key out means "1", so a line has to write add_gallery=0 to get another value.
    /// </summary>
    static readonly PayloadKey AddGallery = Int("add_gallery", 1);
    /// <summary>
    /// With no value the empty default is written and no file is noted; a given name is filed as a
    /// picture.
    /// </summary>
    static readonly PayloadKey GalleryPreview = Optional("filename_preview_gallery", Picture);
    /// <summary>
    /// Spread into a type's list with "..", so both keys appear together, each "0" unless given.
    /// </summary>
    static readonly PayloadKey[] Trait = [Int("charactertrait_id"), Int("charactertrait_value")];

    public static readonly Dictionary<string, PayloadKey[]> All = new()
    {
        ["text"] =
        [
            Text,
            Sender,
            Wait,
            Optional("delay_writing", Seconds),
            Optional("delay_writecancel", Seconds),
            Optional("comment_node_id", Node),
            Optional("gendertype", Word, "default"),
            Optional("text_smiley"),
            Int("hidden"),
            .. Trait,
        ],
        ["textuser"] = [Text, Sender, Wait],
        ["textstatus"] = [Text, Sender, Wait, Optional("status_icon"), Optional("status_type", Word, "default")],
        ["textchange"] = [Required("node_id", Node), Text],
        ["decision"] =
        [
            Text,
            Optional("variables", Changes),
            Int("beziehungsstatus"),
            Optional("beziehungsstatus_chattypeid", Chat, "0"),
            Optional("text_smiley"),
            Int("noanswer"),
            Int("tick_status"),
            Int("crazyanswer"),
            Int("decision_order"),
            .. Trait,
        ],
        ["input"] = [Required("variable_id", Variable)],
        ["variable"] = [Required("variables", Changes)],
        ["condition"] =
        [
            Optional("variable_id", Variable, "0"),
            Optional("condition_type"),
            Optional("condition_value"),
            Optional("node_id", Node),
            Optional("node_id_type"),
            Optional("condition_id_gendertype", Word, "default"),
            Sender,
            Optional("beziehungsstatus"),
            Optional("beziehungsstatus_type"),
        ],
        ["toast"] =
        [
            Text,
            Required("title_id", Title),
            Wait,
            Optional("avatar", Avatar),
            Optional("click_event", Word, "none"),
        ],
        ["popup"] = [Optional("picture", Picture), Text],

        ["image"] =
        [
            Required("filename", Medium),
            Optional("type", Word, "picture"),
            Optional("filename_preview", Picture),
            Optional("filename_clicked", Medium) with
            {
                KindKey = "type_clicked",
            },
            Optional("filename_clicked_preview", Picture),
            Optional("type_clicked", Word, "picture"),
            GalleryPreview,
            Optional("preview"),
            Side,
            Sender,
            Wait,
            Int("load_next_node", 1),
            Int("hide_controls"),
            AddGallery,
            Optional("custom_sound", SpokenName),
            Optional("lock", Word, "normal"),
        ],
        ["audioplayer"] = [Required("filename", Sound), Side, Sender, Wait, AddGallery],
        ["video"] =
        [
            Required("filename", Video),
            Optional("custom_sound", SpokenName),
            Int("showinchat"),
            Int("hide_controls"),
        ],
        ["media"] =
        [
            Required("filename", Medium),
            Optional("type", Word, "picture"),
            Optional("filename_preview", Picture),
        ],
        ["mediaremove"] = [Required("filename", Word)],
        ["flimmerpicture"] = [Required("filename", Flash), Optional("type", Word, "picture")],
        ["filtereffect"] = [Int("effect_duration", 2)],
        ["anruf"] =
        [
            Required("filename", Medium) with
            {
                KindKey = "filetype",
            },
            Required("name_anruf", TextKey),
            Required("avatar_anruf", Avatar),
            Optional("filetype", Word, "audio"),
            Optional("kind", Word, "eingehend"),
            Optional("nummer"),
            Optional("chat_type", Chat, "0"),
            Int("groupcall"),
            AddGallery,
            GalleryPreview,
        ],
        ["bgsound"] = [Optional("filename", Sound), Int("noloop"), Int("soundstop"), Int("fadein"), Int("fadeout")],
        ["opinionpoll"] =
        [
            Required("variable_id", Variable),
            Required("question", PollText),
            Required("answer1", PollText),
            Required("answer2", PollText),
            Optional("answer3", PollText),
            Optional("answer4", PollText),
            Int("value1"),
            Int("value2"),
            Int("value3"),
            Int("value4"),
            Int("countdown", 15),
            Int("behavior"),
            Int("delayAfterClick"),
            Sender,
            Wait,
        ],
        ["installprogress"] =
        [
            Required("headline", TextKey),
            Required("content", TextKey),
            Required("headlineSuccess", TextKey),
            Required("contentSuccess", TextKey),
            Optional("icon"),
            Int("noProgress"),
            Sender,
            Wait,
        ],

        ["chapterend"] = [Optional("next_chapter_id", KeyKind.Chapter, "0"), Optional("next_node_id", Node, "0")],
        ["chapteractivate"] = [Required("chapteractivate_id", KeyKind.Chapter), Sender, Wait],
        ["chapterchoosepopup"] =
        [
            Required("variable", Variable),
            Required("next_chapter_id_first", KeyKind.Chapter),
            Required("next_chapter_id_second", KeyKind.Chapter),
            Optional("next_chapter_id_close", KeyKind.Chapter, "0"),
        ],
        ["choicegroupmember"] =
        [
            Required("chat_type_list", Chats),
            Required("variable_id", Variable),
            Optional("layout", Word, "chattype_choice"),
            Optional("remove_chat_type_list", Chats),
            Int("interval"),
        ],
        ["linkchattype"] = [Required("link_chat_type_id", Chat), Int("type", 2)],
        ["link"] = [Required("link_url", TextKey), Text, Int("show_in_vip")],
        ["delay"] = [Wait with { Default = "0" }, Sender, Int("online_status", -1), .. Trait],
        ["avatarchange"] = [Required("chattype_id", Chat), Required("avatar", ChatAvatar), Int("notoast")],
        ["mirrorchattype"] = [Required("chattype_id", Chat), Optional("mirror_chattype_id", Chat, "0")],
        ["deletechattype"] = [Required("chat_type_id", Chat), Optional("delete_type", Word, "hide")],
        ["removenode"] = [Optional("node_id", Node), Optional("chapter_id", KeyKind.Chapter), Int("replacenode")],
        ["changenodestatus"] = [Required("nodeid", Nodes), Required("status", Word)],
        ["gallery"] = [Required("gallery_id", Gallery), Int("available", 1), Int("hacklock", 1)],
        ["minigame"] =
        [
            Required("gamecategory_id", Category),
            Required("goal", Number),
            Optional("gallery_id", Gallery, "0"),
            Int("cost_skip"),
            Optional("kind", Word, "start"),
        ],
        ["bitcoins"] = [Required("amount", Number), Optional("type", Word, "aufladen"), Optional("bics_identifier")],
        ["tutorial"] = [Required("tutorial_id", Tutorial), Int("active", 1)],
        ["specialevent"] = [Required("specialevent_name", Event), Int("active", 1)],
        ["endscreen"] = [Required("endscreen_ep", Number)],
        ["eastereggcompetition"] = [Required("kind", Word)],
    };

    /// <summary>
    /// The null default keeps PayloadWriter from filling the key in, so a missing value is
    /// reported. For texts, the missing text is reported instead.
    /// </summary>
    static PayloadKey Required(string name, KeyKind kind) => new(name, kind, null);

    /// <summary>
    /// The default is written when the key is left out, and a value equal to it skips checks and
    /// lookups. That is why "" or "0" can stand for nothing chosen, even for kinds that name a file
    /// or a table entry. Without a kind the value is a Word, which is passed on unchecked.
    /// </summary>
    static PayloadKey Optional(string name, KeyKind kind = Word, string value = "") => new(name, kind, value);

    /// <summary>
    /// The default is kept as text, so Int("countdown", 15) puts the string "15" into the payload.
    /// A given value must fit a short, from -32768 to 32767.
    /// </summary>
    static PayloadKey Int(string name, int value = 0) => new(name, Number, $"{value}");
}
