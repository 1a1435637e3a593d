using Lumivor.Game.Shell.Language;

namespace Lumivor.Game.Profile.Savegames;

/// <summary>A savegame document that has been read whole, and can now take the place of this device's progress.</summary>
sealed partial class SavegameRestore
{
    // Without any of these the story cannot go on: a document that lacks one would leave a game that is stuck.
    static readonly string[] storySections = ["nodes", "chapters", "variables", "chatTypes"];

    // Empty, these would wipe the history or every chapter's state; no game that was played has them so.
    static readonly string[] neverEmpty = ["nodes", "chapters"];

    readonly Json document;
    readonly List<Action> sections;

    // The pictures that came along, by their paths. They change with the rows that name them.
    readonly List<(string Path, byte[] Bytes)> pictures = [];
    readonly Sql settings;
    readonly string language;

    // The node that the story waits for the player to release, or 0.
    readonly int awaited;

    /// <summary>The content pack that the document was saved with; a device with an older one lacks some of its story.</summary>
    public static int PackVersion(Json document) => document["settings"]["dbversion"].Int(0);

    /// <exception cref="JsonReadException">The document has a defect.</exception>
    public SavegameRestore(Json document)
    {
        this.document = document;
        var row = document["settings"].Object();
        foreach (var section in storySections)
            if (!document[section].IsArray)
                throw document[section].Expected("an array");
        foreach (var section in neverEmpty)
            if (document[section].Count == 0)
                throw document[section].Expected("at least one element");
        RequireKnownActiveChapters(document["chapters"]);
        language = row["language"].IsBlank ? throw row["language"].Expected("a language") : row["language"].String();
        awaited = ReleasableNode(row["wait_for_node"]);
        settings = Sql.Join([
            .. Integers(row, "genderchoice", "wait_for_node", "current_day", "completed_episode"),
            .. Balances(row, ["currency", .. Present(row, "currency_mg2", "lifes")]),
            $"username = {Username(row["username"])}",
            .. TextsOrNull(row, "bics_node_used"),
            .. TextsOrNull(row, Present(row, "node_time", "activationcode_call", "bgsound")),
            $"writingspeed = {WritingSpeed(row["writingspeed"])}",
        ]);
        sections =
        [
            Section("variables", variablesRepository, row => TextsOrNull(row, "value")),
            Section("tutorials", tutorialsRepository, row => Integers(row, "status")),
            Section(
                "gamelevels",
                gamelevelsRepository,
                row => Counts(row, "stars_earned", "popup_shown", "unlock_tries", "bonusturns")
            ),
            Section("gamecategories", gamecategoriesRepository, Category),
            Section("gameboosts", gameboostsRepository, row => Integers(row, "amount"), keepsRows: true),
            Section("chatTypes", chatTypesRepository, Chat),
            Section("chapters", chaptersRepository, Chapter, idKey: "chapter_id"),
            NodesSection(),
            MediaSection(),
            Section("galleries", galleriesRepository, Gallery),
            Section("themes", themesRepository, Ownership, keepsRows: true),
            Section("wallpaper", wallpaperRepository, Ownership, keepsRows: true),
            .. OwnedSections(),
        ];
    }

    /// <summary>Writes everything or nothing, files included, and answers the scene to load next. It may run off the main thread.</summary>
    /// <exception cref="JsonReadException">The document would leave a game that cannot go on; nothing was written.</exception>
    public string Write()
    {
        var moves = FileMoves.Plan(pictures);
        string? nextScene = null;
        try
        {
            Database
                .GetDbSavegameManager()
                .WithAttached(
                    DatabaseFile.Content,
                    NodesRepository.ContentAlias,
                    () =>
                        nextScene = Database.Transaction(() =>
                        {
                            Log.Info("=== restart ==== ");
                            specialeventRepository.Delete();
                            sections.ForEach(write => write());
                            chatTypesRepository.LiftNegativeSorts();
                            RequireActiveChapter();
                            RequireHistory();
                            settingsRepository.StartAnew(settings);
                            ResumeAwaitedEvent();
                            var scene = ContentLanguage.Change(language);
                            // Last, so that a move that fails undoes everything.
                            moves.Make();
                            return scene;
                        })
                );
        }
        // Once the game is in place, the content file is only let go of: the game it left was replaced all the same.
        catch (Exception error) when (nextScene is not null)
        {
            Log.Warning($"The moved game is in place, but the story's file was not let go of: {error.Message}");
        }
        finally
        {
            moves.Settle();
        }
        return nextScene ?? throw new InvalidOperationException("The moved game was written without a scene to go to.");
    }

    // A chapter that the story lacks cannot be played, and the story would wait in it for ever.
    static void RequireKnownActiveChapters(Json chapters)
    {
        foreach (var row in chapters.Items())
            if (
                row["is_active"].Int() == 1
                && Database.GetDbManager().QueryInt($"SELECT 1 FROM chapters WHERE id = {row["chapter_id"].Int()}") == 0
            )
                throw row["chapter_id"].Expected("a chapter of the installed story");
    }

    // Chapters that the document leaves out keep what the story gives them, so only the written table can tell.
    void RequireActiveChapter()
    {
        if (!chaptersRepository.All.Any(chapter => chapter.is_active == 1))
            throw document["chapters"].Expected("to leave one chapter active");
    }

    // Special events do not travel, but the story may be waiting for the player to end one.
    static void ResumeAwaitedEvent()
    {
        if (nodesRepository.FindById(SettingsRow.wait_for_node) is [{ type: "specialevent" } node])
            specialeventRepository.Update(
                $"status = 1",
                $"name = {NodesController.LoadMessage(node).specialevent_name}"
            );
    }

    /// <param name="keepsRows">Whether rows that the document lacks stay as the player has them.</param>
    Action Section<T>(
        string name,
        AbstractRepository<T> repository,
        Func<Json, IEnumerable<Sql>> read,
        string idKey = "id",
        bool keepsRows = false
    )
        where T : class, IRecord, new()
    {
        var changes = Elements(name).Select(row => (Id: row[idKey].Int(), Set: Sql.Join(read(row)))).ToList();
        return () =>
        {
            Log.Info($"=== {(name == "nodes" ? "NODES" : name)} ==== ");
            var savegame = Database.GetDbSavegameManager();
            savegame.ReloadOnRollback(repository.SetEntities);
            if (!keepsRows)
                repository.Delete(dispatchUpdate: false);
            // The copies first, in one statement: ids that the story lacks get none, and so no change either.
            var table = Sql.Raw(repository.Table);
            var columns = Sql.Raw(
                string.Join(
                    ", ",
                    typeof(T).GetProperties().Where(column => column.CanWrite).Select(column => $"`{column.Name}`")
                )
            );
            var ids = JsonText.Write(changes.Select(change => change.Id));
            savegame.Execute(
                $"""
                INSERT INTO {table} ({columns}) SELECT {columns} FROM {Sql.Raw(NodesRepository.ContentAlias)}.{table}
                WHERE id IN (SELECT value FROM json_each({ids})) AND id NOT IN (SELECT id FROM main.{table})
                """
            );
            foreach (var (id, set) in changes)
                savegame.Execute($"UPDATE {table} SET {set} WHERE id = {id}");
            repository.DispatchRepoUpdated();
        };
    }

    Action NodesSection()
    {
        var nodes = document["nodes"];
        var text = $"{nodes}";
        // A long story has too many nodes to read each through Json; that names the defect once there is one.
        if (!SavegameNodes.AreSound(nodes.Element))
        {
            foreach (var row in nodes.Items())
            {
                (_, _, _) = (row["id"].Int(), NodeStatus(row["status"]), row["date_start"].Required().TextOrNull());
                if (!SavegameNodes.IsSort(row["sort"].Int()))
                    throw row["sort"].Expected(Between(-SavegameNodes.MostSort, SavegameNodes.MostSort));
                if (!SavegameNodes.NamesEachOnce(row.Element))
                    throw row.Expected("each of id, status, sort and date_start once");
            }
        }
        return () =>
        {
            Log.Info("=== NODES ==== ");
            nodesRepository.RestoreFromContent(text);
        };
    }

    Action MediaSection()
    {
        var received = Elements("media").Select(Medium).ToList();
        return () =>
        {
            Log.Info("=== media ==== ");
            mediaRepository.Delete(dispatchUpdate: false);
            received.ForEach(medium => mediaRepository.Insert(medium, dispatchUpdate: false));
            mediaRepository.DispatchRepoUpdated();
        };
    }

    IReadOnlyList<Json> Elements(string section) => document.Has(section) ? document[section].Items() : [];

    static string WritingSpeed(Json value) =>
        NodesController.WRITING_DELAY.ContainsKey(value.String())
            ? value.String()
            : throw value.Expected("a writing speed");

    static IEnumerable<Sql> Category(Json row) =>
        Counts(row, "active", "unlocked", "goal", "node_id", "reward_received", "gallery_id", "success_shown");

    static IEnumerable<Sql> Chat(Json row) =>
        [
            .. Integers(row, "active", "is_available", "online_status", "online_status_list"),
            .. Integers(row, "gallery_unlocked", "mirror_chattype_id"),
            .. Within(row, -SavegameNodes.MostSort, SavegameNodes.MostSort, "sort"),
            .. Within(row, -MostCount, MostCount, "relationship"),
            .. Integers(row, Enumerable.Range(1, 8).Select(trait => $"charactertrait_{trait}")),
            .. Integers(row, Present(row, "deleted")),
            .. TextsOrNull(row, Present(row, "avatar", "groupchat_title")),
        ];

    static IEnumerable<Sql> Chapter(Json row) =>
        [
            $"activationcode = {row["activationcode"].Required().Text("")}",
            .. Integers(row, "activationcode_active", "is_active", "online_status"),
            .. Integers(row, Present(row, "paused")),
        ];

    static IEnumerable<Sql> Gallery(Json row) =>
        [.. TextsOrNull(row, "hack_unlocked"), .. Integers(row, "is_available", "is_unlocked", "sort")];

    static IEnumerable<Sql> Ownership(Json row) => Integers(row, "is_active", "available", "showinlist");

    static Media Medium(Json row) =>
        new()
        {
            id = row["id"].Int(),
            kind = row["kind"].Required().TextOrNull(),
            text_id = row["text_id"].Int(),
            filename = row["filename"].Required().TextOrNull(),
            filename_preview = row["filename_preview"].Required().TextOrNull(),
            chat_type_id = row["chat_type_id"].Int(),
            name_anruf = row["name_anruf"].Required().TextOrNull(),
            avatar_anruf = row["avatar_anruf"].Required().TextOrNull(),
            read = row["read"].Int(),
            sort = row["sort"].Int(0),
            title_identifier = row["title_identifier"].TextOrNull(),
        };

    static IEnumerable<string> Present(Json row, params string[] columns) => columns.Where(row.Has);

    static IEnumerable<Sql> Integers(Json row, params IEnumerable<string> columns) =>
        columns.Select(Sql (column) => $"{Sql.Raw(column)} = {row[column].Int()}");

    /// <summary>Integers for which null stands for 0.</summary>
    static IEnumerable<Sql> Counts(Json row, params IEnumerable<string> columns) =>
        columns.Select(Sql (column) => $"{Sql.Raw(column)} = {row[column].Required().Int(0)}");

    static IEnumerable<Sql> TextsOrNull(Json row, params IEnumerable<string> columns) =>
        columns.Select(Sql (column) => $"{Sql.Raw(column)} = {row[column].Required().TextOrNull()}");
}
