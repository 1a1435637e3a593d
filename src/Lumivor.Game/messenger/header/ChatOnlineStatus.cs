/*
 * Keeps the line under the chat's name in step with the open chat. It reads the chat on start and
 * again when group members change, while a change of presence arrives with its new status and
 * needs no reading. All ways end in SetContent, which shows either the online row or the offline
 * label.
 */
namespace Lumivor.Game.Messenger.Header;

/// <summary>The line under a chat's name: whether the partner is online, or who is in the group.</summary>
public sealed class ChatOnlineStatus(SceneObject onlineStatus, Label onlineText, SceneObject offlineStatus) : Component
{
    const int Online = 1;
    const int Unchanged = -1;

    Chat_types? chattype;

    bool IsGroup => chattype?.is_groupchat == 1;

    public void SetContent(int status)
    {
        onlineText.Text = IsGroup ? MemberLine() : Translate.makeTranslation("chat.header.online");
        // A group counts as online whatever its status, because this row carries its member names.
        onlineStatus.Active = IsGroup || status == Online;
        offlineStatus.Active = !onlineStatus.Active;
    }

    public void SetContentEventHandling(int chattype_id, int status)
    {
        // Before the chat is read, chattype is null and no id matches, so early events are
        // dropped.
        if (chattype_id == chattype?.id && status != Unchanged)
            SetContent(status);
    }

    public void RefreshContentGroupChatEventHandling(int group_id, int chattype_id)
    {
        if (IsGroup)
            ReadChat();
    }

    protected override void OnCreate()
    {
        Listen(ChatTypesController.onOnlineChange, SetContentEventHandling);
        Listen(ChatTypesController.onAddGroupmemberChatType, RefreshContentGroupChatEventHandling);
        Listen(ChatTypesController.onRemoveGroupmemberChatType, RefreshContentGroupChatEventHandling);
    }

    protected override void OnStart() => ReadChat();

    void ReadChat()
    {
        // Must be set before SetContent, which asks IsGroup. A chat that is not found shows as
        // offline.
        chattype = chatTypesRepository.FindById(ChatPartner.OpenChatId);
        SetContent(chattype?.online_status ?? 0);
    }

    string MemberLine()
    {
        var names = ChatPartner.Listed(chattype?.groupchat_title ?? "").Select(member => member.name);
        return string.Join(", ", names.Prepend(Translate.makeTranslation("Du")));
    }
}
