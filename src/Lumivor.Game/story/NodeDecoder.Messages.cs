/*
 * Fills the shared node with the payload fields of the types that write, change or ask for
 * something in a chat, and of toasts and popups. Decode calls ReadMessage, which picks the fields
 * by node.type and passes over types it doesn't know. ReadText, ReadSender and ReadTrait serve
 * several types, while ReadQuote serves text nodes and looks up a second row to copy what is
 * quoted.
 */
namespace Lumivor.Game.Story;

sealed partial class NodeDecoder
{
    void ReadMessage()
    {
        switch (node.type)
        {
            case "text":
                ReadText();
                ReadSender();
                ReadTrait();
                ReadQuote();
                // Needs ReadText to have run, because without a positive delay_writing the typing
                // time is worked out from node.text: 2.5 stays 2.5 seconds, while 0 goes to
                // DelayWriting.
                node.period_writing = payload["delay_writing"].Float(0) is > 0 and var seconds
                    ? seconds
                    : NodesController.DelayWriting(node.text);
                node.delay_writecancel = Seconds("delay_writecancel");
                node.gendertype = Present("gendertype").Text("default");
                node.text_smiley = Text("text_smiley");
                node.hidden = payload["hidden"].Short(0);
                break;
            case "textuser":
                ReadText();
                ReadSender();
                break;
            case "textstatus":
                ReadText();
                ReadSender();
                node.status_icon = Text("status_icon");
                node.status_type = Text("status_type");
                break;
            case "textchange":
                ReadText();
                node.node_id = Short("node_id");
                break;
            case "decision":
                ReadText();
                ReadTrait();
                node.variables = Present("variables");
                node.text_smiley = Text("text_smiley");
                node.noanswer = Short("noanswer");
                node.tick_status = Short("tick_status");
                node.order = Present("decision_order").Short(0);
                node.beziehungsstatus = Present("beziehungsstatus").Short(0);
                node.beziehungsstatus_chattypeid = Short("beziehungsstatus_chattypeid");
                node.crazyanswer = payload["crazyanswer"].Int(0);
                break;
            case "input":
                node.variable_id = Short("variable_id");
                break;
            case "variable":
                // variable_changes wins when its key exists; otherwise variables must be there.
                node.variables = Present(payload.Has("variable_changes") ? "variable_changes" : "variables");
                break;
            case "toast":
                ReadText();
                node.title_id = payload["title_id"].StrictInt();
                node.title = Translate.makeTranslation(Text("title_id"));
                node.click_event = payload["click_event"].Text("none");
                node.avatar = payload["avatar"].Text("");
                break;
            case "popup":
                ReadText();
                node.filename = Text("picture");
                break;
        }
    }

    void ReadQuote()
    {
        if (Present("comment_node_id").IsBlank)
            return;
        node.comment_node_id = payload["comment_node_id"].Int();
        // A quoted node that doesn't exist doesn't stop the decoding: the quote shows an error
        // text under this row's own chat.
        if (nodesRepository.FindById(node.comment_node_id) is not [var quoted, ..])
        {
            node.comment_text = "ERR! Nicht existierende ID referenziert!";
            node.comment_chat_type = Chat(row.chat_type_id);
            return;
        }

        var quote = PayloadOf(quoted);
        // Decisions and textuser nodes get no sender chat. For the others a chat_type_id of 0
        // means the quoted row's chat, so both arguments must come from the quoted node.
        node.comment_chat_type = quoted.type is "decision" or "textuser" ? null : SenderOf(quoted, quote);
        node.comment_text = TextOf(quote["text_id"].Required());
        if (!quote["text_smiley"].IsBlank)
            node.comment_text += $" <sprite name=\"{quote["text_smiley"].Text()}\" >";
    }
}
