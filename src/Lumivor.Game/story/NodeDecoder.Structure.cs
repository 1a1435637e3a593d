/*
 * Decodes the nodes that steer the story or change the game's state, such as chapter ends, delays,
 * and chat, gallery or currency changes. Decode calls ReadStructure last, and its cases copy
 * payload keys into node fields for Advance, EndChapter and RunTypeEffects, among others, to act
 * on. Nothing takes effect here. Keys that must exist go through Present, and a fallback beside it
 * covers a null or empty value.
 */
using System.Globalization;

namespace Lumivor.Game.Story;

sealed partial class NodeDecoder
{
    void ReadStructure()
    {
        switch (node.type)
        {
            case "chapterend":
                node.next_chapter_id = Present("next_chapter_id").Short(0);
                // Optional, and kept only if it fits a short: "120" becomes a jump target, while
                // "40000" or plain text leaves the field as it is. EndChapter prefers a target
                // above 0 to next_chapter_id.
                if (short.TryParse(payload["next_node_id"].Text(""), CultureInfo.InvariantCulture, out var target))
                    node.next_node_id = target;
                break;
            case "chapteractivate":
                WaitForTap();
                node.chapteractivate_id = Present("chapteractivate_id").Short(0);
                break;
            case "chapterchoosepopup":
                node.next_chapter_id = Short("next_chapter_id_first");
                node.next_chapter_id_second = Short("next_chapter_id_second");
                node.next_chapter_id_close = payload["next_chapter_id_close"].Short(0);
                node.variable_id = Short("variable");
                break;
            case "choicegroupmember":
                node.chat_type_list = Text("chat_type_list");
                node.remove_chat_type_list = payload["remove_chat_type_list"].Text("");
                node.layout = Text("layout");
                node.countdown = payload["interval"].Int();
                node.variable_id = Short("variable_id");
                break;
            case "linkchattype":
                node.link_chat_type_id = Short("link_chat_type_id");
                node.linkchattype_type = Short("type");
                break;
            case "link":
                node.chattype_id = row.chat_type_id;
                node.show_in_vip = Short("show_in_vip");
                node.link_url = Text("link_url");
                node.text_id = Present("text_id").StrictInt(0);
                break;
            case "delay":
                ReadTrait();
                node.chattype_id = Short("chat_type_id");
                // Replaces the wait that Decode has already set from the same key, so a delay node
                // waits its plain seconds with no standard or typing time added.
                node.delay_wait = Seconds("delay_busy");
                // -1 stands for no change: RunTypeEffects then leaves the chat's online status
                // alone.
                node.online_status = Present("online_status").Short(-1);
                break;
            case "avatarchange":
                // The key is chattype_id here but chat_type_id for delay and deletechattype; the
                // spelling has to match the payload.
                node.chattype_id = Short("chattype_id");
                node.avatar = Text("avatar");
                node.notoast = Short("notoast");
                break;
            case "mirrorchattype":
                node.chattype_id = Short("chattype_id");
                node.mirror_chattype_id = Short("mirror_chattype_id");
                break;
            case "deletechattype":
                node.chattype_id = Short("chat_type_id");
                node.delete_type = Text("delete_type");
                break;
            case "removenode":
                node.replacenode = Short("replacenode");
                node.node_id = Present("node_id").Short(0);
                // 0 keeps RunTypeEffects from hiding a whole chapter; another value is matched
                // with the chapter_id of the nodes.
                node.chaptersort = Present("chapter_id").Int(0);
                break;
            case "changenodestatus":
                node.node_id_list = Text("nodeid");
                node.newstatus = Text("status");
                break;
            case "gallery":
                node.gallery_id = Short("gallery_id");
                node.available = Short("available");
                // Falls back to 1 because RunTypeEffects unlocks the item on 0.
                node.hacklock = payload["hacklock"].Short(1);
                break;
            case "minigame":
                node.gamecategory_id = Short("gamecategory_id");
                node.goal = Present("goal").Short(0);
                node.cost_skip = Present("cost_skip").Short(0);
                // A blank kind counts as start, which makes RunTypeEffects reset the category
                // before activating it.
                node.minigame_kind = payload["kind"].IsBlank ? "start" : Text("kind");
                break;
            case "bitcoins":
                node.amount = Short("amount");
                node.identifier = Text("bics_identifier");
                node.bicstype = Text("type");
                break;
            case "tutorial":
                node.tutorial_id = Text("tutorial_id");
                ReadActive();
                break;
            case "specialevent":
                node.specialevent_name = Text("specialevent_name");
                ReadActive();
                break;
            case "endscreen":
                node.endscreen_ep = Short("endscreen_ep");
                break;
            case "eastereggcompetition":
                node.kind = Text("kind");
                break;
        }
    }

    /// <summary>
    /// Only "1", which is also the fallback, means active; "0" or another text gives 0.
    /// </summary>
    void ReadActive() => node.active = payload["active"].Text("1") == "1" ? 1 : 0;
}
