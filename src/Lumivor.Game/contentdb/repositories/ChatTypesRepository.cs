namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The characters and groups, cached in the order of the chat list.</summary>
public sealed class ChatTypesRepository : AbstractRepository<Chat_types>
{
    // The chat that MoveToTop puts at the top, while it writes.
    int? movedToTop;

    protected override Sql CacheQuery => $"SELECT * FROM chat_types ORDER BY sort DESC, id";

    public List<Chat_types> FindByIsAvailable(string? chatModus = null) =>
        [.. All.Where(chat => chat.is_available == 1 && (chatModus is null || chat.chat_modus == chatModus))];

    public Chat_types? FindByAvatar(string? avatarName) =>
        string.IsNullOrEmpty(avatarName) ? null : All.FirstOrDefault(chat => chat.avatar == avatarName);

    public Chat_types? GetActiveChatType() => All.FirstOrDefault(chat => chat.active == 1);

    public void Restart() => Delete();

    /// <summary>
    /// Makes the chat the active one at sort 0, and every other one inactive and one place down, with one statement
    /// however many chats there are.
    /// </summary>
    public void MoveToTop(int id) =>
        Database.Transaction(() =>
        {
            movedToTop = id;
            try
            {
                Update($"active = (id = {id}), sort = CASE WHEN id = {id} THEN 0 ELSE IFNULL(sort, 0) + 1 END");
            }
            finally
            {
                movedToTop = null;
            }
        });

    /// <summary>Whether a chat differs from an earlier record of it at most in its place in the list.</summary>
    public static bool SameButPlace(Chat_types? before, Chat_types? after) =>
        ReferenceEquals(before, after)
        || before is not null
            && after is not null
            && RecordMap<Chat_types>.SameBut(before, after, nameof(Chat_types.sort), nameof(Chat_types.active));

    /// <summary>
    /// Gives sorts below 0, which an earlier build wrote, the form that moving chats to the top gives: the lowest becomes
    /// 0 and every other keeps its distance from it, so the order stays. Writes nothing when none is below 0.
    /// </summary>
    public void LiftNegativeSorts()
    {
        if (All.Count == 0 || All.Min(chat => chat.sort) is not (< 0 and var lowest))
            return;
        Log.Info($"Chat sorts from {lowest} on move up to 0.");
        Database.Transaction(() => Update($"sort = IFNULL(sort, 0) - {lowest}"));
    }

    // Once every chat has its copy, as after the first chapter start, a count tells so without listing them all.
    protected override List<Chat_types> RowsToCopy(Sql where) =>
        movedToTop is not null && Savegame.QueryInt($"SELECT COUNT(*) FROM chat_types") == All.Count
            ? []
            : base.RowsToCopy(where);

    /// <summary>
    /// The chats in records of their own, for a reader that keeps them past the main thread's next chapter start, which
    /// gives the cached records their new places in place.
    /// </summary>
    public List<Chat_types> Snapshot() => [.. All.Select(RecordMap<Chat_types>.Clone)];

    // Moving a chat to the top changes every row: the cache makes the same change in its records, since a copy of each
    // would cost a record per chat at every chapter start. Only the place changes, which no screen keeps.
    protected override List<int>? ExecuteUpdate(Sql statement)
    {
        if (movedToTop is not { } top)
            return base.ExecuteUpdate(statement);
        Savegame.Execute(statement);
        return ChangeCachedInPlace(chat => (chat.active, chat.sort) = chat.id == top ? (1, 0) : (0, chat.sort + 1), top)
            ? []
            : null;
    }

    protected override int CompareSavegameRows(Chat_types a, Chat_types b) =>
        a.sort != b.sort ? b.sort.CompareTo(a.sort) : a.id.CompareTo(b.id);

    // Stable, so that chats of one sort keep the order of the merged read.
    protected override List<Chat_types> Arrange(List<Chat_types> rows) => [.. rows.OrderBy(chat => chat.sort)];

    protected override bool KeepsPlace(Chat_types before, Chat_types after) => before.sort == after.sort;
}
