namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The story's chapters. Nodes refer to a chapter by its <c>sort</c>, not by its id.</summary>
public sealed class ChaptersRepository : AbstractRepository<Chapters>
{
    public Chapters? CurrentChapter() => All.FirstOrDefault(chapter => chapter.is_active == 1);

    public Chapters? StartChapter() => All.FirstOrDefault(chapter => chapter.start == "1");

    public List<Chapters> FindChaptersByChatType(int chatTypeId, int onlyReached = 1) =>
        [.. All.Where(chapter => chapter.chat_type_id == chatTypeId && chapter.is_active == onlyReached)];

    public Chapters? FindBySort(int sort) =>
        QueryMerged($"SELECT * FROM chapters WHERE sort = {sort} LIMIT 1").FirstOrDefault();

    /// <summary>The chapter after the current one, within the days that the language pack covers.</summary>
    public Chapters? NextChapter()
    {
        if (CurrentChapter() is not { } current)
            return null;
        var lastDay = settingsRepository.singleEntityTexts.day_max;
        return QueryMerged(
                $"SELECT * FROM chapters WHERE sort > {current.sort} AND day <= {lastDay} ORDER BY sort LIMIT 1"
            )
            .FirstOrDefault();
    }

    public void Restart() => Delete();
}
