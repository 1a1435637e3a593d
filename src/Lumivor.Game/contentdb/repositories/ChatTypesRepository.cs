namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The characters and groups, cached in the order of the chat list.</summary>
public sealed class ChatTypesRepository : AbstractRepository<Chat_types>
{
    protected override Sql CacheQuery => $"SELECT * FROM chat_types ORDER BY sort DESC, id";

    public List<Chat_types> FindByIsAvailable(string? chatModus = null) =>
        [.. All.Where(chat => chat.is_available == 1 && (chatModus is null || chat.chat_modus == chatModus))];

    public Chat_types? FindByAvatar(string? avatarName) =>
        string.IsNullOrEmpty(avatarName) ? null : All.FirstOrDefault(chat => chat.avatar == avatarName);

    public Chat_types? GetActiveChatType() => All.FirstOrDefault(chat => chat.active == 1);

    public void Restart() => Delete();

    protected override int CompareSavegameRows(Chat_types a, Chat_types b) =>
        a.sort != b.sort ? b.sort.CompareTo(a.sort) : a.id.CompareTo(b.id);

    // Stable, so that chats of one sort keep the order of the merged read.
    protected override List<Chat_types> Arrange(List<Chat_types> rows) => [.. rows.OrderBy(chat => chat.sort)];

    protected override bool KeepsPlace(Chat_types before, Chat_types after) => before.sort == after.sort;
}
