namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>What a rewind did, for the story engine to announce.</summary>
/// <param name="Nodes">The target and every later node, as they were before.</param>
/// <param name="ChapterToResume">The target's chapter, when the story had already left it.</param>
public sealed record RewindResult(List<Nodes> Nodes, Chapters? ChapterToResume);

public sealed partial class NodesRepository
{
    /// <summary>Opens a node again and closes all later ones, with the chapters and chats that only they had reached.</summary>
    public RewindResult ResetNodesFromSort(int id, int sort, int chapter_id) =>
        Database.Transaction(() =>
        {
            Log.Info($"ResetNodesFromSort. id:sort: {id}:{sort}");
            var rewound = Find($"sort >= {sort}");
            Update($"status = 'closed', sort = 0", $"sort > {sort}");
            Update($"status = 'open', sort = {sort}", $"id = {id}");

            var chapter = chaptersRepository.FindBySort(chapter_id);
            var chats = ResetClosedChapters(rewound.Select(node => node.chapter_id).Distinct());
            foreach (var chat in chats.Distinct())
                HideChatWithoutChapter(chat);
            return new RewindResult(rewound, chapter is { is_active: 0 } ? chapter : null);
        });

    /// <returns>The chats of the chapters that were reset.</returns>
    List<int> ResetClosedChapters(IEnumerable<int> chapterSorts)
    {
        var chats = new List<int>();
        foreach (var sort in chapterSorts)
        {
            if (chaptersRepository.FindBySort(sort) is not { } chapter)
                continue;
            if (FindNodesByChapterId(sort).Exists(node => node.status != "closed"))
                continue;
            Log.Info($"ResetNodesFromSort. Reset chapter {sort}");
            chaptersRepository.Update($"is_active = is_active_default", $"sort = {sort}");
            chats.Add(chapter.chat_type_id);
        }
        return chats;
    }

    static void HideChatWithoutChapter(int chat)
    {
        if (chaptersRepository.FindChaptersByChatType(chat).Count > 0)
            return;
        Log.Info($"ResetNodesFromSort. Reset chat {chat}");
        chatTypesRepository.Update(
            $"""
            active = 0, is_available = 0,
            online_status = online_status_default, online_status_list = online_status_list_default
            """,
            $"id = {chat}"
        );
    }
}
