/*
 * Times how long the game's chat list takes to rebuild with 200 chats and with 10, and yields the
 * ratio of the two. Each build runs in a headless game of its own, whose constructor fills the
 * databases and loads the main scene. Its measurement then warms up, times full rebuilds of the
 * list, and last times changes of the active chat. The milliseconds, allocations and chapter
 * starts go to the error output, and the ratio is the one figure the caller gets.
 */
using System.Diagnostics;
using Lumivor.Game;
using Lumivor.Game.Messenger.Chatlist;
using Lumivor.Headless;

namespace Lumivor.Bench;

/// <summary>What building the chat list costs with 200 chats, over what it costs with 10.</summary>
static class ChatListBench
{
    const int Rounds = 3;
    const int Samples = 40;

    /// <summary>
    /// An iterator: no game is built until the caller enumerates it.
    /// </summary>
    public static IEnumerable<(string Name, double Value)> Measure()
    {
        var ratios = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            // The large list goes first, so that the code is fully compiled before the small one is timed.
            var (large, largeBytes, largeStart) = Build(200);
            var (small, smallBytes, smallStart) = Build(10);
            // Both times come from the same round, so a machine that is slow for a while weighs on
            // both. With 20 times the chats, a ratio near 20 means cost in proportion to the
            // chats, and one near 1 a cost that hardly depends on them.
            ratios.Add(large / small);
            Console.Error.WriteLine(
                $"chat list of 10: {small:0.000} ms {smallBytes / 1e6:0.00} MB, of 200: {large:0.000} ms "
                    + $"{largeBytes / 1e6:0.00} MB; a chapter start redraws them in {smallStart:0.000} and {largeStart:0.000} ms"
            );
        }
        yield return ("chatlist_growth", Timing.Median(ratios));
    }

    static (double Ms, long Bytes, double ChapterStartMs) Build(int chats)
    {
        // The result is computed before the phone is disposed, and the phone is gone before the
        // next one is built.
        using var phone = new Phone(chats);
        return phone.Measure();
    }

    sealed class Phone : HeadlessHost
    {
        readonly int chats;

        public Phone(int chats)
        {
            this.chats = chats;
            // The database comes first because Install takes its managers from it, and the rows
            // are in before the main scene loads.
            Scenes.Add(Database.Build());
            Install(chats);
            Scenes.Add(RepositoryManager.Build());
            Config.Deployment = Deployment.At("http://127.0.0.1:1");
            LumivorGame.RegisterScenes();
            ChatMode.Enter(ChatMode.Default);
            Scenes.Load(SceneNames.Main);
            Wait(0.1);
            NodesController.instance?.Destroy();
        }

        /// <summary>The median of building the whole list and showing its first frame, and its allocation.</summary>
        public (double, long, double) Measure()
        {
            // Single throws unless the scene holds exactly one list, so a scene that failed to
            // load ends the run instead of giving figures.
            var list = Scenes.Root.GetAll<ChatList>().Single();
            var bytes = new List<long>();
            var times = new List<double>();
            // The first builds of a list still run code that is not fully compiled.
            for (var i = 0; i < Samples / 4; i++)
            {
                list.ClearChatMsgs();
                list.RenderChatList();
                Step();
            }
            for (var i = 0; i < Samples; i++)
            {
                // Garbage of the build before, which the other list leaves at another size, is not this one's cost.
                GC.Collect();
                // Counts this thread's allocations alone, so what other threads allocate is
                // missing from the megabytes reported.
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                list.ClearChatMsgs();
                list.RenderChatList();
                Step();
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            }
            var starts = new List<double>();
            for (var i = 0; i < Samples; i++)
            {
                var start = Stopwatch.GetTimestamp();
                // Ids start at 1, hence the added one. The 40 samples go round 10 chats four
                // times, but of 200 chats they reach the first 40.
                ChatTypesController.DispatchActiveChatType(1 + i % chats);
                Step();
                starts.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            return (Timing.Median(times), (long)Timing.Median(bytes.Select(b => (double)b)), Timing.Median(starts));
        }

        void Install(int count)
        {
            var (content, texts) = (Database.GetDbManager(), Database.RequireDbTextManager());
            content.InsertAll(
                Enumerable
                    .Range(1, count)
                    .Select(id => new Chat_types
                    {
                        id = id,
                        sort = id,
                        name = $"Chat {id}",
                        avatar = $"chat{id}",
                        chat_modus = ChatMode.Default,
                        is_available = 1,
                    })
            );
            content.Insert(
                new Chapters
                {
                    id = 1,
                    sort = 1,
                    day = "1",
                    chat_type_id = 1,
                }
            );
            // Three messages a chat: the integer division below puts nodes 1 to 3 in chat 1, 4 to
            // 6 in chat 2, and 598 to 600 in chat 200.
            var nodes = Enumerable.Range(1, count * 3).ToList();
            content.InsertAll(
                nodes.Select(id => new Nodes
                {
                    id = id,
                    type = "text",
                    status = "finished",
                    sort = id,
                    date_start = "9:41",
                    chapter_id = 1,
                    chat_type_id = 1 + (id - 1) / 3,
                    payload = JsonText.Write(FastChat.TextPayload([], chapterStart: 0, textId: id)),
                })
            );
            // Each text has the id of its node, which is the text id that the node's payload
            // names.
            texts.InsertAll(nodes.Select(id => FastChat.Text(id, $"Message {id} of a long conversation, %username%.")));
        }
    }
}
