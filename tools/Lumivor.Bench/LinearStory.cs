using System.Diagnostics;
using Lumivor.Headless;

namespace Lumivor.Bench;

/// <summary>A game in fast mode whose story is one long run of text messages, read in a chat that draws nothing.</summary>
sealed class LinearStory : HeadlessHost
{
    const int Chat = 1;
    const int PlayedChat = 2;
    const int FirstPlayed = 10_000_000;

    readonly int chapterLength;
    int delivered;

    /// <param name="chapterLength">Messages of each chapter, whose start is a message of another kind.</param>
    /// <param name="played">Messages of another chat that the savegame holds as finished before the first.</param>
    public LinearStory(int nodes, int chapterLength = 100, int played = 0)
    {
        this.chapterLength = chapterLength;
        Scenes.Add(Database.Build());
        Install(nodes, played);
        FastChat.Open(this, Chat, ReadOn);
    }

    /// <summary>Runs the frames from one delivery to the next.</summary>
    public void PlayMessage()
    {
        var before = delivered;
        Until(() => delivered > before, "the next message");
    }

    /// <summary>
    /// As <see cref="PlayMessage"/>, with each frame timed and begun as the pacer begins it. Gives the time of all of them.
    /// </summary>
    /// <param name="beforeFrame">Runs before each frame, untimed.</param>
    /// <param name="frameTime">Told the milliseconds of each frame.</param>
    public double PlayMessage(Pacer pacer, Action? beforeFrame = null, Action<double>? frameTime = null)
    {
        var (before, spent) = (delivered, 0.0);
        for (var frames = 0; delivered == before; frames++)
        {
            if (frames > 600)
                throw new DriveException("The next message does not come.");
            beforeFrame?.Invoke();
            var start = Stopwatch.GetTimestamp();
            Step();
            var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            spent += time;
            frameTime?.Invoke(time);
            pacer.AwaitNextFrame(start);
        }
        return spent;
    }

    void ReadOn(PreparedNode? node, Action? continuation)
    {
        delivered++;
        if (continuation is not null)
            Scenes.Root.Script.NextFrame().Then(continuation);
    }

    void Install(int nodes, int played)
    {
        var (content, texts) = (Database.GetDbManager(), Database.RequireDbTextManager());
        var history = Enumerable.Range(FirstPlayed, played).Select(Played).ToList();
        content.InsertAll(history);
        Database.GetDbSavegameManager().InsertAll(history);
        content.Insert(new Chat_types { id = Chat });
        content.Insert(FastChat.FastMode);
        content.InsertAll(Enumerable.Range(1, nodes / chapterLength).Select(Chapter));
        content.InsertAll(Enumerable.Range(chapterLength, nodes).Select(Message));
        texts.InsertAll(Enumerable.Range(chapterLength, nodes).Select(Text));
        texts.Execute($"UPDATE settings SET day_max = 1");
    }

    static Nodes Played(int id) =>
        new()
        {
            id = id,
            type = "text",
            status = "finished",
            sort = id - FirstPlayed,
            chapter_id = 0,
            chat_type_id = PlayedChat,
            payload = JsonText.Write(FastChat.TextPayload([], chapterStart: 0, textId: id)),
        };

    static Chapters Chapter(int sort) => FastChat.Chapter(sort, Chat);

    static Texts Text(int id) => FastChat.Text(id, $"This is message {id}, %username%.");

    Nodes Message(int id) =>
        new()
        {
            id = id,
            type = "text",
            status = "closed",
            chapter_id = id / chapterLength,
            chat_type_id = Chat,
            payload = JsonText.Write(
                FastChat.TextPayload(
                    (id + 1) % chapterLength == 0 ? [] : [id + 1],
                    chapterStart: id % chapterLength == 0 ? 1 : 0,
                    textId: id
                )
            ),
        };
}
