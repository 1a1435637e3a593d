using System.Diagnostics;
using Lumivor.Game.ContentDb.Storage;
using Lumivor.Headless;

namespace Lumivor.Bench;

/// <summary>What a chapter start costs in a long chapter and with many chats, over what it costs in a small story.</summary>
static class ChapterStartBench
{
    const int Rounds = 5;
    const int Chapters = 150;

    public static IEnumerable<(string Name, double Value)> Measure()
    {
        var growth = new List<double>();
        var chats = new List<double>();
        var floorGrowth = new List<double>();
        var overBare = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            // The large stories go first, so that the code is fully compiled before the small one is timed.
            var (longChapters, _) = Play(chats: 20, nodes: 300);
            var (manyChats, manyBare) = Play(chats: 2_000, nodes: 1);
            var (small, smallBare) = Play(chats: 20, nodes: 1);
            growth.Add(longChapters.Median / small.Median);
            chats.Add(manyChats.Median / small.Median);
            // What the chats add to the bare statement, added to the small chapter start: the growth that SQLite alone
            // would give it.
            var bareExtra = manyBare.Median - smallBare.Median;
            floorGrowth.Add((small.Median + bareExtra) / small.Median);
            overBare.Add((manyChats.Median - small.Median) / bareExtra);
            Console.Error.WriteLine(
                $"chapter start: {small}; in chapters of 300 nodes {longChapters}; with 2,000 chats {manyChats}; "
                    + $"the bare new sorts {smallBare} for 20 chats, {manyBare} for 2,000"
            );
        }
        yield return ("chapter_start_growth", Timing.Median(growth));
        yield return ("chapter_start_chats_growth", Timing.Median(chats));
        yield return ("chapter_start_chats_floor_growth", Timing.Median(floorGrowth));
        yield return ("chapter_start_chats_vs_bare", Timing.Median(overBare));
    }

    static (Times Game, Times Bare) Play(int chats, int nodes)
    {
        using var story = new ChapterStory(chats, nodes);
        var times = story.Play();
        return (times, story.BareNewSorts());
    }

    readonly record struct Times(double Median, double P99, double Max)
    {
        public static Times Of(IEnumerable<double> milliseconds)
        {
            var sorted = milliseconds.Order().ToList();
            return new(sorted[sorted.Count / 2], sorted[(int)Math.Ceiling(sorted.Count * 0.99) - 1], sorted[^1]);
        }

        public override string ToString() => $"{Median:0.000} ms, p99 {P99:0.000}, max {Max:0.000}";
    }

    /// <summary>
    /// A returning player's game in fast mode whose chapters are each one message long, however many nodes they hold:
    /// the time from one delivery to the next is a chapter start and its one message.
    /// </summary>
    sealed class ChapterStory : HeadlessHost
    {
        const int Chat = 1;

        readonly List<double> times = [];
        long last;

        public ChapterStory(int chats, int nodes)
        {
            Scenes.Add(Database.Build());
            Install(chats, nodes);
            FastChat.Open(this, Chat, ReadOn);
            // The usage event of each chapter start fails at once, where a missing server would keep the headless host
            // waiting for it before the next frame. A window never waits for it.
            Config.Deployment = Deployment.At("offline:");
        }

        public Times Play()
        {
            last = Stopwatch.GetTimestamp();
            times.Clear();
            Until(() => times.Count >= Chapters - 1, "the last chapter");
            // The first few still compile and fill the caches.
            return Times.Of(times.Skip(3));
        }

        /// <summary>
        /// The floor of giving every chat its new sort: the game's own statement for it, in a transaction of its own, on
        /// a copy of this savegame opened as the game opens its own (the same journal, the lock kept), prepared once and
        /// run on SQLite directly. As many rounds as there are chapters.
        /// </summary>
        public Times BareNewSorts()
        {
            using var folder = new TemporaryFolder();
            var path = Path.Combine(folder.Path, DatabaseFile.Savegame.Name);
            SavegameCopy.To(path);
            using var connection = SavegameFile.OpenLikeSavegame(path);
            Sql begin = $"BEGIN IMMEDIATE";
            Sql sorts =
                $"UPDATE chat_types SET active = (id = {Chat}), sort = CASE WHEN id = {Chat} THEN 0 ELSE IFNULL(sort, 0) + 1 END";
            Sql commit = $"COMMIT";
            using var beginning = new PreparedStatement(connection, begin);
            using var sorting = new PreparedStatement(connection, sorts);
            using var committing = new PreparedStatement(connection, commit);
            return Times.Of(
                Enumerable
                    .Range(0, Chapters)
                    .Select(_ =>
                        Timing.Milliseconds(() =>
                        {
                            beginning.Execute(begin);
                            sorting.Execute(sorts);
                            committing.Execute(commit);
                        })
                    )
                    .ToList()
            );
        }

        void ReadOn(PreparedNode? node, Action? continuation)
        {
            var now = Stopwatch.GetTimestamp();
            if (node is not null)
                times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
            if (continuation is not null)
                Scenes.Root.Script.NextFrame().Then(continuation);
        }

        static void Install(int chats, int nodes)
        {
            var (content, savegame, texts) = (
                Database.GetDbManager(),
                Database.GetDbSavegameManager(),
                Database.RequireDbTextManager()
            );
            content.Insert(FastChat.FastMode);
            // Every chat has its copy, as after the first chapter start of a returning player.
            var rows = Enumerable.Range(1, chats).Select(WideStory.ChatRow).ToList();
            content.InsertAll(rows);
            savegame.InsertAll(rows);
            content.InsertAll(Enumerable.Range(1, Chapters).Select(sort => FastChat.Chapter(sort, Chat)));
            var all = Enumerable.Range(1, Chapters).SelectMany(chapter => ChapterNodes(chapter, nodes)).ToList();
            content.InsertAll(all);
            texts.InsertAll(all.Select(node => FastChat.Text(node.id, "Chapter %username%.")));
            texts.Execute($"UPDATE settings SET day_max = 1");
        }

        // The start comes first, as a story has it, and so is the last that a reader of the whole chapter comes to.
        static IEnumerable<Nodes> ChapterNodes(int chapter, int nodes) =>
            Enumerable
                .Range(0, nodes)
                .Select(i => new Nodes
                {
                    id = chapter * 1_000 + i,
                    type = "text",
                    status = "closed",
                    chapter_id = chapter,
                    chat_type_id = Chat,
                    payload = JsonText.Write(
                        FastChat.TextPayload(
                            i == 0 ? [] : [chapter * 1_000 + i + 1],
                            chapterStart: i == 0 ? 1 : 0,
                            chapter * 1_000 + i
                        )
                    ),
                });
    }
}
