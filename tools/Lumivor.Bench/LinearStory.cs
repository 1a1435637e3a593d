using Lumivor.Headless;

namespace Lumivor.Bench;

/// <summary>A game in fast mode whose story is one long run of text messages, read in a chat that draws nothing.</summary>
sealed class LinearStory : HeadlessHost
{
    const int ChapterLength = 100;
    const int Chat = 1;

    int delivered;

    public LinearStory(int nodes)
    {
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

    static void Install(int nodes)
    {
        var (content, texts) = (Database.GetDbManager(), Database.RequireDbTextManager());
        content.Insert(new Chat_types { id = Chat });
        content.Insert(FastChat.FastMode);
        content.InsertAll(Enumerable.Range(1, nodes / ChapterLength).Select(Chapter));
        content.InsertAll(Enumerable.Range(ChapterLength, nodes).Select(Message));
        texts.InsertAll(Enumerable.Range(ChapterLength, nodes).Select(Text));
        texts.Execute($"UPDATE settings SET day_max = 1");
    }

    static Chapters Chapter(int sort) => FastChat.Chapter(sort, Chat);

    static Texts Text(int id) => FastChat.Text(id, $"This is message {id}, %username%.");

    static Nodes Message(int id) =>
        new()
        {
            id = id,
            type = "text",
            status = "closed",
            chapter_id = id / ChapterLength,
            chat_type_id = Chat,
            payload = JsonText.Write(
                FastChat.TextPayload(
                    (id + 1) % ChapterLength == 0 ? [] : [id + 1],
                    chapterStart: id % ChapterLength == 0 ? 1 : 0,
                    textId: id
                )
            ),
        };
}
