/*
 * Imports a CSV resource into the content table named by the caller. ReadCsv parses the file,
 * picks the mapper for that table, turns each row into a record and inserts the whole list, then
 * reloads the table's repository. The mappers read columns by header name through CsvRow, which
 * throws a FormatException when a column is absent or a whole number is expected and something
 * else is found. Some record fields are not taken from a column of their own but get a fixed start
 * value or share another column.
 */
using System.Globalization;

namespace Lumivor.Game.Delivery.Schema;

public sealed partial class DbpatchController
{
    /// <summary>Inserts the rows of a CSV resource into a content table: all of them, or none when one is faulty.</summary>
    public static void ReadCsv(string path, string table)
    {
        // Blocks the calling thread until the file is parsed; Read does not need that thread to
        // finish, because it awaits with ConfigureAwait(false). The Select is lazy, so the rows
        // are wrapped only when Insert walks through them.
        var rows = CSVReader.Read(path).GetAwaiter().GetResult().Select(values => new CsvRow(values));
        // Each arm is a delegate because Insert has a different record type per table. A name that
        // is not listed gives null, and the call then ends without inserting or logging.
        Action? import = table switch
        {
            "chapters" => () => Insert(Chapter),
            "nodes" => () => Insert(Node),
            "galleries" => () => Insert(Gallery),
            "gamecategories" => () => Insert(Category),
            "gamelevels" => () => Insert(Level),
            "backgroundloads" => () => Insert(Backgroundload),
            "links" => () => Insert(Link),
            "chat_types" => () => Insert(Chat),
            "texts" => () => Insert(Translation),
            "variables" => () => Insert(Variable),
            _ => null,
        };
        import?.Invoke();

        // T is inferred from the mapper passed in, so a new table needs a mapper and an arm in the
        // switch above, whose name also goes to Reload.
        void Insert<T>(Func<CsvRow, T> read)
            where T : class, IRecord, new()
        {
            Log.Info($"CSV import of {table}: start");
            // ToList runs the mapper over every row before InsertAll is called, so a faulty field
            // in the last row throws while the table is still untouched.
            Database.GetDbManager().InsertAll(rows.Select(read).ToList());
            // A write copies cached rows into the savegame, so the cache must hold the new ones.
            RepositoryManager.Reload(table);
            // Reached only when both the insert and the reload went through; a start line without
            // its end line in the log means that one of them threw.
            Log.Info($"CSV import of {table}: end");
        }
    }

    /// <summary>
    /// The id is the chapter_id. An empty online_status counts as 0, whereas an empty field in the
    /// other integer columns throws. The start value is not read from the file.
    /// </summary>
    static Chapters Chapter(CsvRow row) =>
        new()
        {
            id = row.Int("chapter_id"),
            chapter_id = row.Int("chapter_id"),
            sort = row.Int("sort"),
            chat_kind_id = row.Int("chat_kind_id"),
            chat_type_id = row.Int("chat_type_id"),
            online_status = row.Text("online_status") == "" ? 0 : row.Int("online_status"),
            day = row.Text("day"),
            activationcode = row.Text("activationcode"),
            start = "0",
            bonus_chat = row.Flag("bonus_chat"),
        };

    /// <summary>
    /// Nodes enter as closed whatever the file holds. Here day must be a whole number, while
    /// chapters keep theirs as text.
    /// </summary>
    static Nodes Node(CsvRow row) =>
        new()
        {
            id = row.Int("id"),
            chapter_id = row.Int("chapter_id"),
            chat_type_id = row.Int("chat_type_id"),
            sort = row.Int("sort"),
            day = row.Int("day"),
            type = row.Text("type"),
            payload = row.Text("payload"),
            status = "closed",
        };

    /// <summary>
    /// is_available has a default column of its own, but is_unlocked fills both the current value
    /// and its default.
    /// </summary>
    static Galleries Gallery(CsvRow row) =>
        new()
        {
            id = row.Int("gallery_id"),
            gallery_group_id = row.Int("gallery_group_id"),
            is_available = row.Int("is_available"),
            is_available_default = row.Int("is_available_default"),
            sort = row.Int("sort"),
            is_unlocked = row.Int("is_unlocked"),
            is_unlocked_default = row.Int("is_unlocked"),
            filesize = row.Text("filesize"),
            title = row.Text("title"),
            description = row.Text("description"),
            filetype = row.Text("filetype"),
            filepath = row.Text("filepath"),
            filename = row.Text("filename"),
            filename_preview = row.Text("filename_preview"),
        };

    /// <summary>
    /// Costs and reward ends are kept as text, so they may be empty or hold something other than a
    /// number; the integer columns must be filled in each row.
    /// </summary>
    static Gamecategories Category(CsvRow row) =>
        new()
        {
            id = row.Int("id"),
            goal = row.Int("goal"),
            active = row.Int("active"),
            unlocked = row.Int("unlocked"),
            reward_received = row.Int("reward_received"),
            node_id = row.Int("node_id"),
            earnbics_node_id = row.Int("earnbics_node_id"),
            gallery_id = row.Int("gallery_id"),
            success_shown = row.Int("success_shown"),
            name = row.Text("name"),
            type = row.Text("type"),
            cost_skip = row.Text("cost_skip"),
            reward_end_value = row.Text("reward_end_value"),
            reward_end_type = row.Text("reward_end_type"),
            boost_activation = row.Text("boost_activation"),
            cost_skip_default = row.Text("cost_skip_default"),
        };

    /// <summary>
    /// turns_max, difficulty and bonus_chance are text even when the file holds plain numbers
    /// there, so a blank is accepted, unlike in the columns read with Int.
    /// </summary>
    static Gamelevels Level(CsvRow row) =>
        new()
        {
            id = row.Int("id"),
            category_id = row.Int("category_id"),
            stars_needed = row.Int("stars_needed"),
            stars_max = row.Int("stars_max"),
            stars_earned = row.Int("stars_earned"),
            sort = row.Int("sort"),
            popup_shown = row.Int("popup_shown"),
            unlock_tries = row.Int("unlock_tries"),
            bonusturns = row.Int("bonusturns"),
            showhints = row.Int("showhints"),
            turns_max = row.Text("turns_max"),
            asset_name = row.Text("asset_name"),
            goals = row.Text("goals"),
            extrablocks = row.Text("extrablocks"),
            boost_activation = row.Text("boost_activation"),
            tresor_rewards = row.Text("tresor_rewards"),
            popup_image = row.Text("popup_image"),
            popup_content = row.Text("popup_content"),
            difficulty = row.Text("difficulty"),
            bonus_chance = row.Text("bonus_chance"),
        };

    /// <summary>
    /// The languages column fills both languages and lang, and each entry starts as notloaded.
    /// </summary>
    static Backgroundloads Backgroundload(CsvRow row) =>
        new()
        {
            id = row.Int("id"),
            day = row.Int("day"),
            sort = row.Int("sort"),
            filetype = row.Text("filetype"),
            filename = row.Text("filename"),
            filesize = row.Text("filesize"),
            gender = row.Text("gender"),
            languages = row.Text("languages"),
            lang = row.Text("languages"),
            translated = row.Flag("translated"),
            status = "notloaded",
        };

    /// <summary>
    /// text_smileycount stays text and may be empty; id and chat_type_id must be whole numbers.
    /// </summary>
    static Links Link(CsvRow row) =>
        new()
        {
            id = row.Int("id"),
            chat_type_id = row.Int("chat_type_id"),
            text_id = row.Text("text_id"),
            link_url = row.Text("link_url"),
            text_smiley = row.Text("text_smiley"),
            text_smileycount = row.Text("text_smileycount"),
        };

    /// <summary>
    /// The relationship column gives both the starting value and the default. Unlike in chapters,
    /// an empty online_status is refused here.
    /// </summary>
    static Chat_types Chat(CsvRow row) =>
        new()
        {
            id = row.Int("id"),
            is_groupchat = row.Int("is_groupchat"),
            is_beobachtung = row.Int("is_beobachtung"),
            active = row.Int("active"),
            securechat = row.Int("securechat"),
            chatlist_show = row.Int("chatlist_show"),
            online_status = row.Int("online_status"),
            gallery_group_id = row.Int("gallery_group_id"),
            has_like = row.Int("has_like"),
            relationship = row.Int("relationship"),
            relationship_default = row.Int("relationship"),
            name = row.Text("name"),
            username_left = row.Text("username_left"),
            username_right = row.Text("username_right"),
            avatar = row.Text("avatar"),
            description = row.Text("description"),
            note = row.Text("note"),
            offline_text = row.Text("offline_text"),
            color_groupchat = row.Text("color_groupchat"),
            groupchat_title = row.Text("groupchat_title"),
            chat_modus = row.Text("chat_modus"),
        };

    /// <summary>
    /// The reader has already split the line and trimmed outer quotes, so a field written as "Hi;
    /// you" arrives as Hi; you, with its semicolon kept.
    /// </summary>
    static Texts Translation(CsvRow row) =>
        new()
        {
            id = row.Int("id"),
            identifier = row.Text("identifier"),
            language = row.Text("language"),
            text = row.Text("text"),
        };

    /// <summary>
    /// value and value_default come from separate columns, and both must exist in the header even
    /// if their fields are empty.
    /// </summary>
    static Variables Variable(CsvRow row) =>
        new()
        {
            id = row.Int("id"),
            type = row.Text("type"),
            name = row.Text("name"),
            value = row.Text("value"),
            value_default = row.Text("value_default"),
        };

    /// <summary>
    /// One row, keyed by header name. The reader has already guessed a type for each field, and
    /// these methods state which type the record needs.
    /// </summary>
    sealed class CsvRow(Dictionary<string, object> values)
    {
        /// <summary>
        /// Accepts only what the reader parsed as an int: 7 passes, while an empty field, 2.5 or
        /// 3000000000, which is too large and becomes a float, throws.
        /// </summary>
        public int Int(string column) =>
            Value(column) as int? ?? throw new FormatException($"\"{column}\" should be an integer.");

        /// <summary>
        /// Turns a parsed number back into text with a decimal point on every system: the float 1.5
        /// gives "1.5". An empty field gives "" and does not throw.
        /// </summary>
        public string Text(string column) => Convert.ToString(Value(column), CultureInfo.InvariantCulture) ?? "";

        /// <summary>
        /// Only the integer 1 sets the flag; 0, an empty field or the word true gives 0. A missing
        /// column still throws.
        /// </summary>
        public int Flag(string column) => Value(column) is 1 ? 1 : 0;

        /// <summary>
        /// Null here means that the key is absent, either because the header lacks the column or
        /// because the line ended before reaching it. An empty field is stored as "" and passes.
        /// </summary>
        object Value(string column) =>
            values.GetValueOrDefault(column) ?? throw new FormatException($"A row lacks \"{column}\".");
    }
}
