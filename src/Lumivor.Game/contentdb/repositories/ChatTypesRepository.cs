namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The characters and groups, cached in the order of the chat list.</summary>
public sealed class ChatTypesRepository : AbstractRepository<Chat_types>
{
    public override void SetEntities() =>
        entities = [.. QueryMerged($"SELECT * FROM chat_types ORDER BY sort DESC").OrderBy(chat => chat.sort)];

    public List<Chat_types> FindByIsAvailable(string? chatModus = null) =>
        [.. All.Where(chat => chat.is_available == 1 && (chatModus is null || chat.chat_modus == chatModus))];

    public Chat_types? FindByAvatar(string? avatarName) =>
        string.IsNullOrEmpty(avatarName) ? null : All.FirstOrDefault(chat => chat.avatar == avatarName);

    public Chat_types? GetActiveChatType() => All.FirstOrDefault(chat => chat.active == 1);

    public void Restart() => Delete();
}
