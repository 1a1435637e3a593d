namespace Lumivor.Game.Story;

/// <summary>A story node decoded by <see cref="NodesController.LoadMessage"/>. Its type decides which fields are set.</summary>
public sealed class PreparedNode
{
    // Every node.
    public int id;
    public string type = "";
    public string status = "";
    public int sort;
    public int chapter_id;
    public int chapter_chat_type_id;
    public string? date_start;
    public int clicks;
    public string payload = "";
    public IReadOnlyList<int> children = [];

    // Pacing, in seconds.
    public float delay_wait;
    public float period_writing;
    public float delay_writecancel;

    /// <summary>0 holds the story until the player taps this node.</summary>
    public int load_next_node = 1;

    /// <summary>Set on all but the leading one of parallel texts: their delivery does not continue the story.</summary>
    public bool noNextMessage;

    // Messages. The sender is null for the player, and for a chat that has no row.
    public Chat_types? chat_type;
    public int text_id;
    public string text = "";
    public string text_smiley = "";
    public string gendertype = "default";
    public int hidden;
    public int comment_node_id;
    public string comment_text = "";
    public Chat_types? comment_chat_type;
    public string status_icon = "";
    public string status_type = "";

    // Answers.
    public int order;
    public int noanswer;
    public int crazyanswer;
    public int tick_status;
    public int beziehungsstatus;
    public int beziehungsstatus_chattypeid;
    public int charactertrait_id;
    public int charactertrait_value;
    public int variable_id;
    public Json? variables;

    // Toasts and install cards.
    public int title_id;
    public string title = "";
    public string click_event = "none";
    public string headline = "";
    public string headlineSuccess = "";
    public string textSuccess = "";
    public int hideProgressbar;

    // Pictures, sounds and videos.
    public string side = "";
    public string filename = "";
    public string fileType = "";
    public string filename_preview = "";
    public string? filename_preview_gallery;
    public string filename_clicked = "";
    public string filename_clicked_preview = "";
    public string type_clicked = "";
    public string preview = "";
    public string custom_sound = "";
    public int hide_controls;
    public int addGallery;
    public int showinchat;
    public int effect_duration;
    public int fadein;
    public int fadeout;
    public int soundstop;
    public int noloop;

    // Calls.
    public string name_anruf = "";
    public string avatar_anruf = "";
    public string number = "";
    public string kind = "";
    public int groupcall;

    // Polls and character listings.
    public int answerValue1;
    public int answerValue2;
    public int answerValue3;
    public int answerValue4;
    public int countdown;
    public int delayAfterClick;
    public int behavior;
    public string layout = "";
    public string chat_type_list = "";
    public string remove_chat_type_list = "";

    // Chat partners.
    public int chattype_id;
    public int mirror_chattype_id;
    public int link_chat_type_id;
    public int linkchattype_type;
    public int online_status;
    public string avatar = "";
    public int notoast;
    public string delete_type = "";

    // Chapters and other nodes.
    public int chapteractivate_id;
    public int next_node_id;
    public int next_chapter_id;
    public int next_chapter_id_second;
    public int next_chapter_id_close;
    public int endscreen_ep;
    public int node_id;
    public int chaptersort;
    public int replacenode;
    public string node_id_list = "";
    public string newstatus = "";

    // Unlocks and rewards.
    public int gallery_id;
    public int available;
    public int hacklock;
    public string link_url = "";
    public int show_in_vip;
    public string tutorial_id = "";
    public string specialevent_name = "";
    public int active;
    public int gamecategory_id;
    public float goal;
    public float cost_skip;
    public string minigame_kind = "";
    public int amount;
    public string identifier = "";
    public string bicstype = "";

    internal string Origin => NodeDecoder.OriginOf(id, type);

    /// <summary>Payloads name the node's own chat by 0.</summary>
    internal int ChatOrOwn(int chatId) => chatId == 0 ? chapter_chat_type_id : chatId;
}
