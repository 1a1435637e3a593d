/*
 * Fills three databases with a story and a savegame of a chosen size, then plays the story and
 * measures time and allocation for each kind of message. The constructor installs the rows and
 * opens the chat with ReadOn as its reader, and Play lets the host run until ReadOn has counted
 * enough deliveries. Node enters the id of each story node in kindOf, which is how ReadOn later
 * knows the kind it has been handed. Play serves once per object: delivered is not set back, so a
 * second call would find its condition already met.
 */
using System.Diagnostics;
using Lumivor.Headless;

namespace Lumivor.Bench;

/// <summary>
/// A returning player's game in fast mode, with tables of a given size: one run of each message kind in turn, and then
/// chapters of one message each. Every delivery is timed, and the time up to it counted for the kind delivered.
/// </summary>
sealed class WideStory : HeadlessHost
{
    public const string ChapterStart = "chapter start";
    /// <summary>
    /// The story plays the kinds in this order, and Install relies on the chapter start standing
    /// last: it chains the others in chapter 1 and gives the last kind chapters of its own. A new
    /// kind needs a look at both switches in Node, or it gets a text payload and its own name as
    /// type.
    /// </summary>
    public static readonly string[] Kinds =
    [
        "text",
        "trait",
        "variable",
        "variable +=",
        "variable -=",
        "gallery",
        "media",
        "link",
        ChapterStart,
    ];

    const int Chat = 1;
    const int PlayedChat = 2;
    /// <summary>
    /// Finished nodes are numbered from 1 to played, so they keep clear of the story's ids while
    /// played stays below this.
    /// </summary>
    const int FirstNode = 1_000_000;

    readonly int run;
    readonly Dictionary<int, string> kindOf = [];
    readonly Dictionary<string, List<double>> times = [];
    readonly Dictionary<string, List<long>> bytes = [];
    long last;
    long allocated;
    int delivered;

    /// <param name="rows">Variables, gallery pictures, received media and links each; two fifths as many chat types.</param>
    /// <param name="played">Finished nodes in the savegame.</param>
    /// <param name="run">Messages of each kind.</param>
    public WideStory(int rows, int played, int run)
    {
        this.run = run;
        Scenes.Add(Database.Build());
        Install(rows, played);
        FastChat.Open(this, Chat, ReadOn);
    }

    /// <summary>Plays everything, and gives the median milliseconds and the mean bytes allocated of each kind.</summary>
    public Dictionary<string, (double Milliseconds, double Bytes)> Play()
    {
        // Both marks are set anew, so that what ran before this call is not charged to the first
        // message. The bytes are those of the current thread alone, so ReadOn has to run on the
        // thread that calls Play.
        last = Stopwatch.GetTimestamp();
        allocated = GC.GetAllocatedBytesForCurrentThread();
        // Nine kinds with run = 10 make 90 deliveries. The run must be at least 3, since two
        // figures of each kind are dropped below and an empty list has neither median nor mean.
        Until(() => delivered >= Kinds.Length * run, "the last message");
        // The first two of a run still carry the change from the kind before.
        return times.ToDictionary(
            kind => kind.Key,
            kind => (Timing.Median(kind.Value.Skip(2)), bytes[kind.Key].Skip(2).Average())
        );
    }

    /// <summary>
    /// A call without a node, or with one that is not in kindOf, adds no figure but still moves
    /// both marks, so the time up to it is charged to no kind.
    /// </summary>
    void ReadOn(PreparedNode? node, Action? continuation)
    {
        var now = Stopwatch.GetTimestamp();
        var allocatedNow = GC.GetAllocatedBytesForCurrentThread();
        if (node is not null && kindOf.TryGetValue(node.id, out var kind))
        {
            if (!times.TryGetValue(kind, out var list))
                times[kind] = list = [];
            list.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            if (!bytes.TryGetValue(kind, out var sizes))
                bytes[kind] = sizes = [];
            sizes.Add(allocatedNow - allocated);
            delivered++;
        }
        (last, allocated) = (now, allocatedNow);
        if (continuation is not null)
            Scenes.Root.Script.NextFrame().Then(continuation);
    }

    void Install(int rows, int played)
    {
        var (content, savegame, texts) = (
            Database.GetDbManager(),
            Database.GetDbSavegameManager(),
            Database.RequireDbTextManager()
        );
        content.Insert(FastChat.FastMode);
        // Whole-number division: 100 rows give 40 chats. It takes at least 5 rows for both Chat
        // and PlayedChat to be among them.
        Both(content, savegame, Enumerable.Range(1, rows * 2 / 5).Select(ChatRow));
        // The ids run from 2 to rows + 1, the same range that Node draws from with its 2 +
        // remainder.
        Both(content, savegame, Enumerable.Range(2, rows).Select(Variable));
        Both(content, savegame, Enumerable.Range(1, rows).Select(Picture));
        // Names here begin with m and l, those in the story's payloads with n and k, so a
        // delivered medium or link does not repeat the name of a row already there.
        savegame.InsertAll(
            Enumerable
                .Range(1, rows)
                .Select(id => new Media
                {
                    id = id,
                    sort = id,
                    filename = $"m{id}",
                })
        );
        savegame.InsertAll(Enumerable.Range(1, rows).Select(id => new Links { id = id, link_url = $"l{id}" }));
        Both(content, savegame, Enumerable.Range(1, played).Select(Played));

        var nodes = new List<Nodes>();
        var chain = Kinds.Length - 1;
        // Ids must run on without a gap from kind to kind, because Node links each node to id + 1.
        // With run = 10, text takes 1,000,000 to 1,000,009, trait begins at 1,000,010, and the
        // chain ends at 1,000,079, the one node here without a child.
        for (var k = 0; k < chain; k++)
        for (var i = 0; i < run; i++)
            nodes.Add(
                Node(Kinds[k], FirstNode + k * run + i, chapter: 1, last: k == chain - 1 && i == run - 1, i, rows)
            );
        var chapters = new List<Chapters> { Chapter(1) };
        for (var i = 0; i < run; i++)
        {
            // With run = 10, these are chapters 2 to 11, holding the nodes 1,000,080 to 1,000,089,
            // one each and without children.
            chapters.Add(Chapter(2 + i));
            nodes.Add(Node(ChapterStart, FirstNode + chain * run + i, chapter: 2 + i, last: true, i, rows));
        }
        content.InsertAll(chapters);
        content.InsertAll(nodes);
        texts.InsertAll(nodes.Select(node => FastChat.Text(node.id, "Hello, %username%.")));
        texts.Execute($"UPDATE settings SET day_max = 1");
    }

    static void Both<T>(DatabaseManager content, DatabaseManager savegame, IEnumerable<T> rows)
        where T : class, IRecord, new()
    {
        // Listed once, so that both databases receive the same records and the lazy query does not
        // build them a second time.
        var list = rows.ToList();
        content.InsertAll(list);
        savegame.InsertAll(list);
    }

    /// <summary>A chat of the default messenger, listed at the place of its id.</summary>
    public static Chat_types ChatRow(int id) =>
        new()
        {
            id = id,
            sort = id,
            name = $"Chat {id}",
            chat_modus = "default",
            is_available = 1,
            avatar = "a",
        };

    static Variables Variable(int id) =>
        new()
        {
            id = id,
            name = $"v{id}",
            value = "0",
            value_default = "0",
        };

    static Galleries Picture(int id) =>
        new()
        {
            id = id,
            gallery_id = id,
            gallery_group_id = 1 + id % 50,
            lang = "",
        };

    static Nodes Played(int id) =>
        new()
        {
            id = id,
            type = "text",
            status = "finished",
            sort = id,
            chapter_id = 0,
            chat_type_id = PlayedChat,
            payload = JsonText.Write(
                new
                {
                    children = Array.Empty<int>(),
                    text_id = id,
                    chat_type_id = "0",
                }
            ),
        };

    static Chapters Chapter(int sort) => FastChat.Chapter(sort, Chat);

    Nodes Node(string kind, int id, int chapter, bool last, int i, int rows)
    {
        kindOf[id] = kind;
        var children = last ? [] : new[] { id + 1 };
        // Set for the first node of chapter 1 and for the only node of each later chapter. The
        // first still counts as text, but it is among the two that Play leaves out.
        var start = chapter > 1 || id == FirstNode ? 1 : 0;
        object payload = kind switch
        {
            "trait" => new Dictionary<string, object>(FastChat.TextPayload(children, start, id))
            {
                ["charactertrait_id"] = 1 + i % 8,
                ["charactertrait_value"] = 1,
            },
            "variable" => new
            {
                children,
                is_chapterstart = start,
                variables = new[]
                {
                    new
                    {
                        variable_id = 2 + i % rows,
                        change_val = $"{i}",
                        change_type = "set",
                    },
                },
            },
            "variable +=" or "variable -=" => new
            {
                children,
                is_chapterstart = start,
                // Each on a variable of its own, as a story keeps many counters.
                variables = new[]
                {
                    new
                    {
                        // With 100 rows and run = 10, additions fall on variables 2 to 11 and
                        // subtractions on 12 to 21. They stay apart while rows is at least twice
                        // run; past that the remainder wraps round.
                        variable_id = 2 + (kind == "variable +=" ? i : run + i) % rows,
                        change_val = "2",
                        change_type = kind == "variable +=" ? "add" : "sub",
                    },
                },
            },
            "gallery" => new
            {
                children,
                is_chapterstart = start,
                gallery_id = 1 + i % rows,
                available = 1,
            },
            "media" => new
            {
                children,
                is_chapterstart = start,
                filename = $"n{id}",
                type = "picture",
                filename_preview = "",
            },
            "link" => new
            {
                children,
                is_chapterstart = start,
                link_url = $"k{id}",
                text_id = id,
                show_in_vip = 0,
            },
            _ => FastChat.TextPayload(children, start, id),
        };
        // Several kinds share one stored type, which is why the figures go by kindOf and not by
        // the node's type.
        return new()
        {
            id = id,
            type = kind switch
            {
                "text" or "trait" or ChapterStart => "text",
                "variable +=" or "variable -=" => "variable",
                _ => kind,
            },
            status = "closed",
            chapter_id = chapter,
            chat_type_id = Chat,
            payload = JsonText.Write(payload),
        };
    }
}
