/*
 * Turns story events about chats into updates of single rows, nearly all of them through Set. The
 * handlers are static and run when a signal is raised; calling one directly writes the same row
 * but tells no other listener of that signal. Group members are kept as comma-separated ids in the
 * group's groupchat_title, which Members reads and SetMembers writes back. The list status is held
 * by one chat at a time, so SingleOut changes several rows in one transaction.
 */
namespace Lumivor.Game.Story.Partners;

/// <summary>Writes what the story changes about characters and groups. It lives as long as the game.</summary>
public sealed partial class ChatTypesController : Component
{
    /// <summary>
    /// As a status, -1 leaves the row untouched, whereas 0 is a real value and is written.
    /// </summary>
    const int KeepStatus = -1;
    const int TraitCount = 8;

    public static string GetAvatarFilename(Chat_types chatType) => $"avatar_{chatType.avatar}{GenderSuffix(chatType)}";

    /// <summary>"_f" or "_m" for a character who takes the gender that the player is drawn to; else "".</summary>
    public static string GenderSuffix(Chat_types? chatType)
    {
        // A null character also ends here, since null is not equal to 1.
        if (chatType?.avatar_gendered != 1)
            return "";
        if (
            variablesRepository.FindByName(VariablesRepository.Gender) is null
            || variablesRepository.FindByName(VariablesRepository.Orientation) is null
        )
            return "";
        return variablesRepository.IsDrawnToWomen() ? "_f" : "_m";
    }

    /// <summary>Moves a chat to the top of the list; the others keep their order.</summary>
    public static void ActiveChatType(int id) => chatTypesRepository.MoveToTop(id);

    public static void AvailableChatType(int id)
    {
        Set(id, $"is_available = 1");
        DispatchRenderChatType();
    }

    public static void ChangeAvatarByNode(int chattype_id, string avatar) => ChangeAvatar(chattype_id, avatar, 0);

    public static void ChangeAvatar(int chattype_id, string avatar, int notoast)
    {
        Set(chattype_id, $"avatar = {avatar}");
        // The toast waits for the commit, so it is not shown for a change that was never saved.
        if (notoast == 0)
            Database.AfterCommit(() => AppController.ShowToast(chattype_id));
    }

    public static void ChangeOnlineStatus(int chattype_id, int status)
    {
        if (status != KeepStatus)
            Set(chattype_id, $"online_status = {status}");
    }

    /// <summary>
    /// Marks one chat and clears the rest. With chat 5 marked, a call with (7, 2) sets 5 to 0 and
    /// then 7 to 2; a call with (7, 0) leaves none marked.
    /// </summary>
    public static void ChangeOnlineStatusList(int chattype_id, int status)
    {
        if (status != KeepStatus)
            SingleOut(
                chattype_id,
                chosen: $"online_status_list = {status}",
                others: $"online_status_list = 0",
                chat => chat.online_status_list != 0
            );
    }

    public static void MirrorChatType(int chattype_id, int mirror_chattype_id) =>
        Set(chattype_id, $"mirror_chattype_id = {mirror_chattype_id}");

    public static void ChangeTrait(int chattype_id, int traitid, int traitvalue)
    {
        Log.Info($"Change Trait chattype: {chattype_id}, traitid={traitid}, traitvalue={traitvalue}");
        if (traitid is < 1 or > TraitCount)
            return;
        // The range check above must stay ahead of this: it limits the raw column name to
        // charactertrait_1 up to charactertrait_8.
        var column = Sql.Raw($"charactertrait_{traitid}");
        // Adds to the trait instead of replacing it. NULL plus a number is NULL in SQL, so an
        // unset trait counts as 0: NULL and 2 give 2, 3 and -1 give 2.
        Set(chattype_id, $"{column} = IFNULL({column}, 0) + {traitvalue}");
    }

    /// <summary>
    /// Only flags the row, which stays in the table with its is_available as it was.
    /// </summary>
    public static void DeleteChatType(int chattype_id) => Set(chattype_id, $"deleted = 1");

    public static void HideChatType(int chattype_id) => Set(chattype_id, $"is_available = 0");

    /// <summary>
    /// Compares whole ids, so 1 is not mistaken for part of 12. Adding 7 to "3,12" writes "3,12,7";
    /// adding 12 again, or naming an unknown group, writes nothing.
    /// </summary>
    public static void AddGroupUser(int group_id, int chattype_id)
    {
        Log.Info($"AddGroupUser {group_id} --- chattyp {chattype_id}");
        var member = $"{chattype_id}";
        if (Members(group_id) is { } members && !members.Contains(member))
            SetMembers(group_id, [.. members, member]);
    }

    public static void RemoveGroupUser(int group_id, int chattype_id)
    {
        if (Members(group_id) is { } members && members.Remove($"{chattype_id}"))
            SetMembers(group_id, members);
    }

    /// <summary>
    /// Null means that there is no such group, an empty list that it has no members. The list is a
    /// fresh one, so changes to it reach the row only through SetMembers. Entries are not trimmed:
    /// the ids must be stored without spaces.
    /// </summary>
    static List<string>? Members(int groupId)
    {
        if (chatTypesRepository.FindById(groupId) is { } group)
            return [.. (group.groupchat_title ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)];
        Log.Error($"Content error: there is no group chat {groupId}.");
        return null;
    }

    static void SetMembers(int groupId, List<string> members) =>
        Set(groupId, $"groupchat_title = {string.Join(',', members)}");

    static void Set(int id, Sql values) => chatTypesRepository.Update(values, $"id = {id}");

    // Only the other rows that the cache shows marked are written: usually one.
    static void SingleOut(int id, Sql chosen, Sql others, Predicate<Chat_types> marked) =>
        Database.Transaction(() =>
        {
            var ids = chatTypesRepository.All.Where(chat => chat.id != id && marked(chat)).Select(chat => chat.id);
            // The query is lazy and reads the cache, so ToList completes it before Set starts to
            // change those rows.
            foreach (var other in ids.ToList())
                Set(other, others);
            Set(id, chosen);
        });
}
