/*
 * Plays text messages through an open group chat at the pace of a 60 Hz window, and reports what
 * the frames cost that add a bubble. The chat's constructor fills the databases, loads the chat
 * scene and starts the single chapter. Play then runs paced frames, each stepped, drawn if changed
 * and slept out, and sorts them by a count of deliveries that a listener keeps. The warm-up and
 * the measured run share one chat, so the second goes on where the first stopped.
 */
using System.Diagnostics;
using Lumivor.Game;
using Lumivor.Game.Messenger.Chat;
using Lumivor.Headless;

namespace Lumivor.Bench;

/// <summary>
/// A text message arriving in the open chat, as the window meets it: each frame stepped, drawn where it changed, and
/// then given the rest of its 16.7 ms, in which the game's workers go on, as they do while a window waits.
/// </summary>
static class DrawnMessageBench
{
    const int WarmUp = 300;
    const int Messages = 2_000;
    const double FrameMs = HeadlessHost.FrameSeconds * 1000;

    public static IEnumerable<(string Name, double Value)> Measure()
    {
        // Ten messages more than are played, since Play loops until it has its bubbles and would
        // not end if the story ran out first.
        using var chat = new DrawnChat(WarmUp + Messages + 10);
        chat.Play(WarmUp);
        // Read after the warm-up, so that its collections are left out. A collection of a higher
        // generation also counts as one of generation 0.
        var collections = GC.CollectionCount(0);
        var run = chat.Play(Messages);
        collections = GC.CollectionCount(0) - collections;
        // The bytes span the whole run, so the frames between the bubbles are part of each
        // message's share.
        var kilobytes = run.Bytes / 1024.0 / Messages;
        Console.Error.WriteLine(
            $"drawn message over {Messages} messages, at 60 Hz: the frame that adds its bubble "
                + $"{Tail(run.Bubbles, frame => frame.Total)} (stepping {Tail(run.Bubbles, frame => frame.Step)}, "
                + $"drawing {Tail(run.Bubbles, frame => frame.Draw)}); the other frames "
                + $"{Tail(run.Others, frame => frame.Total)}, {run.Others.Count / (double)Messages:0.0} a message; "
                + $"{kilobytes:0.0} KB allocated on the main thread a message, {collections} collections"
        );
        yield return (
            "drawn_message_p99_vs_frame",
            Percentile(run.Bubbles.Select(frame => frame.Total), 0.99) / FrameMs
        );
        yield return ("drawn_message_alloc_kb", kilobytes);
    }

    static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        // Of 2,000 sorted values a share of 0.99 takes index 1980, which leaves 19 above it. The
        // bound keeps a share of 1 on the last value; an empty sequence throws.
        return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
    }

    /// <summary>
    /// Each figure is ranked on its own, so the p99 of stepping and that of drawing may come from
    /// different frames and need not add up to the p99 of the total.
    /// </summary>
    static string Tail(List<Frame> frames, Func<Frame, double> part) =>
        $"median {Percentile(frames.Select(part), 0.5):0.000} ms, p99 {Percentile(frames.Select(part), 0.99):0.000}, "
        + $"max {frames.Max(part):0.000}";

    readonly record struct Frame(double Step, double Draw)
    {
        public double Total => Step + Draw;
    }

    /// <summary>A group chat of three characters who write in turns and runs, short lines and long ones.</summary>
    sealed class DrawnChat : HeadlessHost
    {
        const int Group = 10;
        const int FirstNode = 1_000;
        static readonly (int Id, string Name, string Avatar, string Color)[] senders =
        [
            (1, "Sara", "sara", "0xFFA585"),
            (2, "Fiete", "fiete", "0x7FC4FF"),
            (3, "Gesa", "gesa", "0xF5A3D0"),
        ];
        static readonly string[] lines =
        [
            "Moin!",
            "Bist du noch wach, %username%?",
            "Das Licht ist wieder an. Ich habe es gerade vom Deich aus gesehen, ganz deutlich, drei Blitze und dann nichts.",
            "Hm.",
            "Wer hat den Schlüssel zum Turm? Ich dachte, nur Sara und der Hafenmeister.",
            "Kommt alle morgen um acht in die Backstube, dann reden wir in Ruhe darüber. Es gibt Franzbrötchen.",
            "Ok, bis dann.",
            "Ich habe eine Vermutung, aber die erzähle ich erst, wenn ich sicher bin.",
        ];

        readonly SKSurface window = DrawnGame.NewWindow();
        readonly Stopwatch clock = Stopwatch.StartNew();
        /// <summary>
        /// Raised by the listener on added messages and not reset between runs, so Play compares it
        /// with its last value.
        /// </summary>
        int delivered;

        public DrawnChat(int messages)
        {
            AwaitsWork = false;
            Config.Deployment = Deployment.At("http://127.0.0.1:1");
            Scenes.Add(Database.Build());
            Install(messages);
            // The source path is relative, so the benchmark has to run from the folder that holds
            // "content". The copy throws if a picture is missing or its target already exists.
            foreach (var sender in senders)
                File.Copy(
                    $"content/media/picture/avatar_{sender.Avatar}.png",
                    Path.Combine(DataFolder, $"avatar_{sender.Avatar}.png")
                );
            Scenes.Add(RepositoryManager.Build());
            settingsRepository.Update($"language = 'de', username = 'Alex'");
            LumivorGame.RegisterScenes();
            // Added before the chapter is dispatched, so that the first delivery is counted too.
            NodesController.onAddMessage.Add((_, _) => delivered++);
            GlobalVariables.Set(GlobalVariables.CurrentChatTypeId, Group);
            Scenes.Load(SceneNames.Chat);
            Paced();
            ChaptersController.DispatchNewChapter(chaptersRepository.FindBySort(1));
        }

        /// <summary>Plays that many messages, and gives the frames that add their bubbles apart from the others.</summary>
        public (List<Frame> Bubbles, List<Frame> Others, long Bytes) Play(int messages)
        {
            var (bubbles, others) = (new List<Frame>(), new List<Frame>());
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var (last, due) = (delivered, false);
            // A delivery during one frame marks the next as the one that adds the bubble. If frame
            // 7 delivers, frame 8 goes to the bubbles, and frame 9 to the others unless frame 8
            // delivered as well. The loop counts frames, so two deliveries in one frame make one
            // entry.
            while (bubbles.Count < messages)
            {
                (due ? bubbles : others).Add(Paced());
                // The list adds the bubble a frame after the delivery.
                (due, last) = (delivered > last, delivered);
            }
            // Deliveries are counted by the controller's event and not by what is shown, so this
            // check keeps a run without a message list from returning its timings.
            if (ChatMessageList.current is null)
                throw new InvalidOperationException("The chat has closed.");
            return (bubbles, others, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }

        protected override void OnQuit() => window.Dispose();

        /// <summary>One frame as the window runs it, and the rest of its time spent asleep.</summary>
        Frame Paced()
        {
            var start = clock.Elapsed.TotalMilliseconds;
            Step();
            var stepped = clock.Elapsed.TotalMilliseconds;
            // A frame that changed nothing is not drawn, and its drawing time is then close to
            // zero.
            if (Screen.NeedsRedraw)
                Screen.DrawChanges(window.Canvas);
            var end = clock.Elapsed.TotalMilliseconds;
            // A frame that starts at 100 ms and ends at 104 sleeps for about 12.7. One that
            // overruns does not sleep, and the next starts at once without making up the lost
            // time.
            if (start + FrameMs - end is > 0 and var rest)
                Thread.Sleep(TimeSpan.FromMilliseconds(rest));
            // The end was taken before the sleep, so the rest is in neither figure.
            return new(stepped - start, end - stepped);
        }

        void Install(int messages)
        {
            var (content, texts) = (Database.GetDbManager(), Database.RequireDbTextManager());
            content.InsertAll(
                senders.Select(sender => new Chat_types
                {
                    id = sender.Id,
                    name = sender.Name,
                    avatar = sender.Avatar,
                    color_groupchat = sender.Color,
                    chat_modus = "default",
                })
            );
            // The title field holds the senders' ids, here "1,2,3", and the visible name is in the
            // name field.
            content.Insert(
                new Chat_types
                {
                    id = Group,
                    name = "Team Berta",
                    avatar = "sara",
                    is_groupchat = 1,
                    groupchat_title = string.Join(",", senders.Select(sender => sender.Id)),
                    chat_modus = "default",
                    is_available = 1,
                }
            );
            content.Insert(new Chat_types { id = Config.PLAYER_CHATTYPE_ID });
            content.Insert(FastChat.FastMode);
            // The palette is JSON made from the first "description:" block of the themes table, up
            // to the first line not indented by four spaces. Each line is split at its first
            // colon, and quotes around the value are dropped.
            content.Insert(
                new Themes
                {
                    id = 1,
                    is_active = 1,
                    description = ShippedPalette(),
                }
            );
            // The index starts at 0, so the three variables get the ids 11, 12 and 13.
            content.InsertAll(
                new[] { ("geschlecht", "female"), ("popup_orientierung", "hetero"), ("chat_default_installed", "1") }
                    .Index()
                    .Select(variable => new Variables
                    {
                        id = 11 + variable.Index,
                        name = variable.Item.Item1,
                        value = variable.Item.Item2,
                    })
            );
            content.Insert(FastChat.Chapter(1, Group));
            var ids = Enumerable.Range(FirstNode, messages).ToList();
            content.InsertAll(ids.Select(id => Message(id, last: id == ids[^1])));
            // The eight lines repeat in order. The first node, 1000, divides by 8 and so gets the
            // first line.
            texts.InsertAll(ids.Select(id => FastChat.Text(id, lines[id % lines.Length])));
            texts.Execute($"UPDATE settings SET day_max = 1");
        }

        /// <summary>The colours of the game's first theme, as its table lists them.</summary>
        static string ShippedPalette() =>
            JsonText.Write(
                File.ReadLines("content/tables/themes.yaml")
                    .SkipWhile(line => line.Trim() != "description:")
                    .Skip(1)
                    .TakeWhile(line => line.StartsWith("    "))
                    .Select(line => line.Split(':', 2))
                    .ToDictionary(pair => pair[0].Trim(), pair => pair[1].Trim().Trim('"'))
            );

        // A sender writes two or three in a row, so that some bubbles join the one above.
        static Nodes Message(int id, bool last)
        {
            // Each node leads to the next id. The first alone starts the chapter, and the last
            // leads nowhere, which ends the story.
            var payload = FastChat.TextPayload(last ? [] : [id + 1], chapterStart: id == FirstNode ? 1 : 0, id);
            // The payload names the sender, while the node itself belongs to the group. Ids 1000
            // and 1001 give Sara, 1002 to 1004 Fiete, 1005 to 1007 Gesa, and then Sara again: the
            // first run is two long, as 999 would have begun it.
            payload["chat_type_id"] = $"{senders[id / 3 % senders.Length].Id}";
            return new()
            {
                id = id,
                type = "text",
                status = "closed",
                chapter_id = 1,
                chat_type_id = Group,
                payload = JsonText.Write(payload),
            };
        }
    }
}
