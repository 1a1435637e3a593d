using Lumivor.Headless;

namespace Lumivor.Bench;

/// <summary>A game in fast mode whose story is one long run of text messages, read in a chat that draws nothing.</summary>
sealed class LinearStory : HeadlessHost
{
    const int Chat = 1;

    readonly int chapterLength;
    int delivered;

    /// <param name="chapterLength">Messages of each chapter, whose start is a message of another kind.</param>
    public LinearStory(int nodes, int chapterLength = 100)
    {
        this.chapterLength = chapterLength;
        Scenes.Add(Database.Build());
        Install(nodes);
        FastChat.Open(this, Chat, ReadOn);
    }

    /// <summary>Runs the frames from one delivery to the next.</summary>
    public void PlayMessage()
    {
        var before = delivered;
        Until(() => delivered > before, "the next message");
    }

    void ReadOn(PreparedNode? node, Action? continuation)
    {
        delivered++;
        if (continuation is not null)
            Scenes.Root.Script.NextFrame().Then(continuation);
    }

    void Install(int nodes)
    {
        var (content, texts) = (Database.GetDbManager(), Database.RequireDbTextManager());
        content.Insert(new Chat_types { id = Chat });
        content.Insert(FastChat.FastMode);
        content.InsertAll(Enumerable.Range(1, nodes / chapterLength).Select(Chapter));
        content.InsertAll(Enumerable.Range(chapterLength, nodes).Select(Message));
        texts.InsertAll(Enumerable.Range(chapterLength, nodes).Select(Text));
        texts.Execute($"UPDATE settings SET day_max = 1");
    }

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
