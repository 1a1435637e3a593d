namespace Lumivor.Game.ContentDb.Repositories;

public sealed partial class NodesRepository
{
    // False only for a payload that plainly names no chapter start: a JSON object whose "is_chapterstart" is an integer
    // other than 1. Spelt as the pack's index of chapter starts spells it, so that SQLite reads that index.
    const string MayStartChapter = """
        CASE WHEN json_valid(payload) THEN
            json_type(payload, '$.is_chapterstart') IS NOT 'integer'
            OR json_extract(payload, '$.is_chapterstart') NOT BETWEEN -2147483648 AND 2147483647
            OR json_extract(payload, '$.is_chapterstart') = 1
        ELSE 1 END
        """;

    /// <summary>
    /// The chapter's nodes as <see cref="FindNodesByChapterId"/> gives them, less those whose payload plainly is no
    /// chapter start: what a reader of the whole chapter would decode up to its start. Usually just the start, however
    /// long the chapter.
    /// </summary>
    public List<Nodes> FindChapterStartCandidates(int chapter)
    {
        var mayStart = Sql.Raw(MayStartChapter);
        var content = Content.Query<Nodes>(Select($"chapter_id = {chapter} AND {mayStart}"));
        var copied = Savegame.Query<SavegameHelper>($"SELECT id FROM nodes WHERE chapter_id = {chapter}");
        if (copied.Count == 0)
            return MergeNodesWithDefaultPayload(content, []);

        // A copy in the chapter counts with the content's payload, and one that the content lacks with its own.
        var candidates = content.Select(node => node.id).ToHashSet();
        var others = IdList(copied.Select(node => node.id).Where(id => !candidates.Contains(id)));
        var inContent = Content
            .Query<Nodes>(
                $"SELECT id, ({mayStart}) AS sort FROM nodes WHERE id IN (SELECT value FROM json_each({others}))"
            )
            .ToDictionary(node => node.id, node => node.sort == 1);
        candidates.UnionWith(inContent.Where(node => node.Value).Select(node => node.Key));
        var onlySaved = IdList(copied.Select(node => node.id).Where(id => !inContent.ContainsKey(id)));
        candidates.UnionWith(
            Savegame
                .Query<SavegameHelper>(
                    $"SELECT id FROM nodes WHERE id IN (SELECT value FROM json_each({onlySaved})) AND {mayStart}"
                )
                .Select(node => node.id)
        );
        var saved = Savegame.Query<Nodes>(
            Select($"chapter_id = {chapter} AND id IN (SELECT value FROM json_each({IdList(candidates)}))")
        );
        return MergeNodesWithDefaultPayload(content, saved);
    }

    static string IdList(IEnumerable<int> ids) => $"[{string.Join(',', ids)}]";
}
