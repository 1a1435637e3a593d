/*
 * Turns the JSON of the server's export into rows of the content database. Each instance pairs a
 * table name, taken from the record type, with a delegate that reads the rows and inserts them;
 * Import wraps that delegate in a transaction and can empty the table first. The reader methods
 * map one JSON row to one record, and also fill in columns for which the export has no field of
 * its own, such as starting states and defaults. The Import class goes through OfPage for every
 * page it receives and uses OfThemes for a separate reply.
 */
namespace Lumivor.Game.Delivery.Importer;

/// <summary>A content table that the export service sends, under its name, as an array of rows.</summary>
/// <param name="Insert">Stores all of the rows, or none when a value is refused.</param>
[ProcessWide]
sealed record ExportedTable(string Name, Func<IReadOnlyList<Json>, int> Insert)
{
    /// <summary>
    /// No trait is read from the export: each imported chat starts with all eight at this value.
    /// </summary>
    const int NeutralTrait = 50;

    /// <summary>The tables of a page, in the order in which they are read.</summary>
    public static IReadOnlyList<ExportedTable> OfPage { get; } =
    [
        Of(Variable),
        Of(Chapter),
        Of(Node),
        Of(Note),
        Of(Gallery),
        Of(Link),
        Of(Translation),
        Of(Chat),
        Of(PushText),
        Of(ChapterGroup),
        Of(Backgroundload),
        Of(Usernamesound),
        Of(Category),
        Of(Level),
    ];

    /// <summary>
    /// Kept out of OfPage because the themes come from a request of their own. Loops over OfPage,
    /// such as the one in Import.ResetDb, therefore do not touch this table.
    /// </summary>
    public static ExportedTable OfThemes { get; } = Of(ColourTheme);

    /// <param name="replacing">Whether the installed rows go first: they have the ids that are about to arrive.</param>
    /// <returns>The number of rows.</returns>
    public int Import(Json reply, bool replacing)
    {
        var content = Database.GetDbManager();
        // The delete and the insert share one transaction because the rows are read only after the
        // delete: a value refused by then must not leave the table empty.
        return content.Transaction(() =>
        {
            // A table name cannot be a bound parameter, so it goes in as raw text. That is allowed
            // here because Name comes from the record type and not from the reply.
            if (replacing)
                content.Execute($"DELETE FROM {Sql.Raw(Name)}");
            // The table name is also the key of the array in the reply, so renaming a record's
            // table changes which part of the reply is read. The count returned here tells the
            // Import class whether a page brought anything.
            return Insert(reply[Name].Items());
        });
    }

    /// <summary>
    /// ToList reads every row before InsertAll is called: if the third of five rows makes the
    /// reader throw, none of the five has been inserted. The manager is fetched inside the
    /// delegate, hence at each import and not when the static tables are set up.
    /// </summary>
    static ExportedTable Of<T>(Func<Json, T> read)
        where T : class, IRecord, new() =>
        new(RecordMap<T>.Table, rows => Database.GetDbManager().InsertAll(rows.Select(read).ToList()));

    /// <summary>
    /// RecordMap binds a property either as int or as text, so a record has no bool columns and a
    /// flag is stored as 1 or 0.
    /// </summary>
    static int Flag(Json value) => value.Bool() ? 1 : 0;

    /// <summary>
    /// The exported value is stored twice, as the current value and as the default, so that the
    /// default is still known once the current one changes.
    /// </summary>
    static Variables Variable(Json row) =>
        new()
        {
            id = row["id"].StrictInt(),
            type = row["type"].String(),
            name = row["name"].String(),
            value = row["value"].String(),
            value_default = row["value"].String(),
        };

    /// <summary>
    /// Two fields feed two columns each: id also becomes chapter_id, and is_start gives both start,
    /// as text, and is_active, as a number. The chapter marked as the start is thus also the active
    /// one after an import.
    /// </summary>
    static Chapters Chapter(Json row) =>
        new()
        {
            id = row["id"].StrictInt(),
            chapter_id = row["id"].StrictInt(),
            sort = row["sort"].StrictInt(),
            online_status = row["online_status"].StrictInt(),
            day = row["day"].Text(),
            start = row["is_start"].Text(),
            is_active = row["is_start"].Short(),
            activationcode = row["activationcode"].Required().TextOrNull(),
            chat_kind_id = row["chat_kind_id"].Short(),
            chat_type_id = row["chat_type_id"].Short(),
            bonus_chat = Flag(row["bonus_chat"]),
        };

    /// <summary>
    /// Status is not taken from the row: every imported node begins as closed. The payload is
    /// stored in one column as the text that its ToString gives.
    /// </summary>
    static Nodes Node(Json row) =>
        new()
        {
            id = row["id"].StrictInt(),
            chapter_id = row["chapter_id"].StrictInt(),
            chat_type_id = row["chat_type_id"].Short(),
            sort = row["sort"].StrictInt(),
            day = row["day"].Short(),
            type = row["type"].Text(),
            status = "closed",
            payload = row["payload"].Required().ToString(),
        };

    static Notes Note(Json row) =>
        new()
        {
            id = row["id"].Short(),
            text_id = row["text_id"].Text(),
            chat_type_id = row["chat_type_id"].Short(),
            filename = row["filename"].Text(),
        };

    /// <summary>
    /// The unlocked and available states each go into a current column and a default one. A picture
    /// sent with is_unlocked 1 gets 1 in both is_unlocked and is_unlocked_default.
    /// </summary>
    static Galleries Gallery(Json row) =>
        new()
        {
            id = row["id"].Short(),
            gallery_group_id = row["gallery_group_id"].Short(),
            is_unlocked = row["is_unlocked"].Short(),
            is_unlocked_default = row["is_unlocked"].Short(),
            is_available = row["is_available"].Short(),
            is_available_default = row["is_available"].Short(),
            sort = row["sort"].Short(),
            filesize = row["filesize"].Text(),
            title = row["title"].Text(),
            description = row["description"].Text(),
            filetype = row["filetype"].Text(),
            filepath = row["filepath"].Text(),
            filename = row["filename"].Text(),
            filename_preview = row["filename_preview"].Text(),
        };

    static Links Link(Json row) =>
        new()
        {
            id = row["id"].Short(),
            text_id = row["text_id"].Text(),
            chat_type_id = row["chat_type_id"].Short(),
            link_url = row["link_url"].Text(),
            show_in_vip = row["show_in_vip"].Short(),
        };

    static Texts Translation(Json row) =>
        new()
        {
            id = row["id"].Int(),
            identifier = row["identifier"].Text(),
            gender = row["gender"].Required().Text(""),
            language = row["language"].Text(),
            text = row["text"].Text(),
        };

    /// <summary>
    /// Relationship fills its default column too, so both start equal. The traits are set here and
    /// not read, so a trait field in the export would have no effect.
    /// </summary>
    static Chat_types Chat(Json row) =>
        new()
        {
            id = row["id"].Short(),
            is_groupchat = row["is_groupchat"].StrictInt(),
            is_beobachtung = row["is_beobachtung"].StrictInt(),
            active = row["active"].StrictInt(),
            relationship = row["relationship"].StrictInt(),
            relationship_default = row["relationship"].StrictInt(),
            securechat = row["securechat"].StrictInt(),
            chatlist_show = row["chatlist_show"].StrictInt(),
            online_status = row["online_status"].StrictInt(),
            gallery_group_id = row["gallery_group_id"].StrictInt(),
            has_like = row["has_like"].StrictInt(),
            name = row["name"].Text(),
            username_left = row["username_left"].Text(),
            username_right = row["username_right"].Text(),
            avatar = row["avatar"].Text(),
            description = row["description"].Text(),
            note = row["note"].Text(),
            offline_text = row["offline_text"].Text(),
            color_groupchat = row["color_groupchat"].Text(),
            groupchat_title = row["groupchat_title"].Text(),
            chat_modus = row["chat_modus"].Text(),
            charactertrait_1 = NeutralTrait,
            charactertrait_2 = NeutralTrait,
            charactertrait_3 = NeutralTrait,
            charactertrait_4 = NeutralTrait,
            charactertrait_5 = NeutralTrait,
            charactertrait_6 = NeutralTrait,
            charactertrait_7 = NeutralTrait,
            charactertrait_8 = NeutralTrait,
        };

    static Push_texts PushText(Json row) =>
        new()
        {
            id = row["id"].Short(),
            gamecategory_id = row["gamecategory_id"].Short(),
            target_time = row["target_time"].Text(),
            title_token = row["title_token"].Text(),
            time_intervall = row["time_intervall"].Text(),
            text_token = row["text_token"].Text(),
        };

    static Chapter_groups ChapterGroup(Json row) =>
        new() { id = row["id"].Int(), next_chapter_id = row["next_chapter_id"].Int() };

    /// <summary>
    /// The one field languages fills both languages and lang, which must be changed together.
    /// Status is set here, so each imported row counts as not loaded, whatever the device already
    /// holds.
    /// </summary>
    static Backgroundloads Backgroundload(Json row) =>
        new()
        {
            id = row["id"].Int(),
            day = row["day"].Int(),
            sort = row["sort"].Int(),
            translated = Flag(row["translated"]),
            filetype = row["filetype"].Text(),
            filename = row["filename"].Text(),
            filesize = row["filesize"].Text(),
            gender = row["gender"].Text(),
            languages = row["languages"].Required().Text(""),
            lang = row["languages"].Required().Text(""),
            status = "notloaded",
        };

    static Usernamesounds Usernamesound(Json row) =>
        new()
        {
            id = row["id"].Int(),
            usernames = row["usernames"].Text(),
            filename = row["filename"].Text(),
        };

    /// <summary>
    /// The cost of skipping is written to cost_skip and cost_skip_default alike, so a category
    /// starts at its default price.
    /// </summary>
    static Gamecategories Category(Json row) =>
        new()
        {
            id = row["id"].Int(),
            goal = row["goal"].Int(),
            name = row["name"].Text(),
            type = row["type"].Text(),
            cost_skip = row["cost_skip"].Text(),
            cost_skip_default = row["cost_skip"].Text(),
            reward_end_value = row["reward_end_value"].Text(),
            reward_end_type = row["reward_end_type"].Text(),
            boost_activation = row["boost_activation"].Text(),
        };

    /// <summary>
    /// The last four fields are read with TextOrNull, so their columns can hold null, and code that
    /// uses them must expect it.
    /// </summary>
    static Gamelevels Level(Json row) =>
        new()
        {
            id = row["id"].Int(),
            category_id = row["category_id"].Int(),
            stars_needed = row["stars_needed"].Int(),
            stars_max = row["stars_max"].Int(),
            sort = row["sort"].Int(),
            asset_name = row["asset_name"].Text(),
            stars_pct = row["stars_pct"].Required().TextOrNull(),
            boost_activation = row["boost_activation"].Required().TextOrNull(),
            popup_image = row["popup_image"].Required().TextOrNull(),
            popup_content = row["popup_content"].Required().TextOrNull(),
        };

    /// <summary>
    /// Both flags come from is_default: the default theme is stored with 1 in is_active and
    /// is_default, the others with 0 in both. A choice made by the player is not carried over here.
    /// </summary>
    static Themes ColourTheme(Json row) =>
        new()
        {
            id = row["id"].Int(),
            sort = row["sort"].Int(),
            available = row["available"].Int(),
            name = row["name"].Text(),
            description = row["description"].Text(),
            code = row["code"].Text(),
            filename = row["filename"].Text(),
            is_active = Flag(row["is_default"]),
            is_default = Flag(row["is_default"]),
        };
}
