/*
 * Turns a database row into a node ready to play. Construction parses the payload and copies the
 * row's columns; Decode then adds the children and the wait and lets three readers fill in what
 * the type needs. They all write to the one node field, so a decoder serves a single row. The
 * static PayloadOf and SenderOf also work on other rows, such as a quoted one.
 */
namespace Lumivor.Game.Story;

/// <summary>Reads one row and its payload into a <see cref="PreparedNode"/>. It writes nothing.</summary>
sealed partial class NodeDecoder(Nodes row)
{
    readonly Json payload = PayloadOf(row);
    readonly PreparedNode node = new()
    {
        id = row.id,
        type = row.type ?? "",
        status = row.status ?? "",
        sort = row.sort,
        chapter_id = row.chapter_id,
        chapter_chat_type_id = row.chat_type_id,
        date_start = row.date_start,
        clicks = row.clicks,
        payload = row.payload ?? "",
    };

    /// <summary>How error messages name a node.</summary>
    public static string OriginOf(int id, string? type) => $"node {id} ({type})";

    public static Json PayloadOf(Nodes row) => Json.Parse(row.payload, OriginOf(row.id, row.type)).Object();

    public PreparedNode Decode()
    {
        node.children = [.. payload["children"].Items().Select(child => child.StrictInt())];
        // Adds the longer of the standard wait and the last typing time: a delay_busy of 2 after 3
        // seconds of typing gives 5 if the standard is shorter. The result thus depends on when
        // the row is decoded.
        if (payload.Has("delay_busy") && !NodesController.FastMode)
            node.delay_wait =
                payload["delay_busy"].Float(0)
                + Math.Max(NodesController.STANDARD_WAITING, NodesController.latest_writing_node);

        // Each of the three knows its own types and passes over the others.
        ReadMessage();
        ReadMedia();
        ReadStructure();
        return node;
    }

    static string TextOf(Json key) => TextsController.replacePlaceholder(Translate.makeTranslation(key.Text("")));

    static Chat_types? Chat(int id) => chatTypesRepository.FindById(id);

    /// <summary>
    /// A chat_type_id of 0 means the row's own chat, so row and payload must belong together.
    /// </summary>
    static Chat_types? SenderOf(Nodes row, Json payload) =>
        Chat(payload["chat_type_id"].Text() == "0" ? row.chat_type_id : payload["chat_type_id"].Short());

    string Text(string key) => payload[key].Text();

    int Short(string key) => payload[key].Short();

    /// <summary>A key that must be there, though it may be null or empty.</summary>
    Json Present(string key) => payload[key].Required();

    /// <summary>
    /// In fast mode the key isn't looked up, so a missing one goes unnoticed there.
    /// </summary>
    float Seconds(string key) => NodesController.FastMode ? 0 : Present(key).Float(0);

    void ReadSender() => node.chat_type = SenderOf(row, payload);

    void ReadText()
    {
        node.text_id = Present("text_id").StrictInt(0);
        node.text = TextOf(payload["text_id"]);
    }

    void ReadTrait()
    {
        node.charactertrait_id = payload["charactertrait_id"].Short(0);
        node.charactertrait_value = payload["charactertrait_value"].Short(0);
    }

    void WaitForTap()
    {
        ReadSender();
        node.load_next_node = 0;
    }
}
