/*
 * Lets code anywhere ask for a change to a chat or group without holding the controller. A static
 * Dispatch method raises a static signal, and the handler that OnCreate attached to that signal
 * writes the change through chatTypesRepository. Until OnCreate has run, a raise therefore changes
 * no row. onRenderChatType runs the other way: AvailableChatType raises it after its own write,
 * and OnCreate attaches nothing to it.
 */
namespace Lumivor.Game.Story.Partners;

// The controller subscribes before any screen exists, so a screen's handler reads the rows as they are after the change.
public sealed partial class ChatTypesController
{
    public static readonly Signal<int> onAvaiableChatType = new();
    public static readonly Signal<int> onActiveChatType = new();
    public static readonly Signal<int, int> onOnlineChange = new();
    public static readonly Signal<int, int> onOnlineListChange = new();
    /// <summary>
    /// Carries the chat, the new avatar and notoast, where 0 shows a toast and any other number
    /// keeps the change quiet.
    /// </summary>
    public static readonly Signal<int, string, int> onAvatarChange = new();
    public static readonly Signal<int, int> onMirrorChattype = new();
    public static readonly Signal<int, int, int> onChangeTrait = new();
    public static readonly Signal<int> onDeleteChatType = new();
    public static readonly Signal<int> onHideChatType = new();
    /// <summary>
    /// The group comes first and the member second; both are plain ints, so the compiler won't
    /// catch a swap.
    /// </summary>
    public static readonly Signal<int, int> onRemoveGroupmemberChatType = new();
    public static readonly Signal<int, int> onAddGroupmemberChatType = new();
    public static readonly Signal onRenderChatType = new();

    public static void DispatchAvaiableChatType(int id) => onAvaiableChatType.Raise(id);

    public static void DispatchActiveChatType(int id) => onActiveChatType.Raise(id);

    public static void DispatchOnlineChange(int chattype_id, int status) => onOnlineChange.Raise(chattype_id, status);

    public static void DispatchOnlineListChange(int chattype_id, int status) =>
        onOnlineListChange.Raise(chattype_id, status);

    public static void DispatchAvatarChange(int chattype_id, string avatar, int notoast) =>
        onAvatarChange.Raise(chattype_id, avatar, notoast);

    public static void DispatchMirrorChattype(int chattype_id, int mirror_chattype_id) =>
        onMirrorChattype.Raise(chattype_id, mirror_chattype_id);

    /// <summary>
    /// The trait number is not checked here: listeners also hear of one outside 1 to 8, for which
    /// ChangeTrait writes nothing.
    /// </summary>
    public static void DispatchChangeTrait(int chattype_id, int traitid, int traitvalue)
    {
        Log.Info("Start DispatchChangeTrait");
        onChangeTrait.Raise(chattype_id, traitid, traitvalue);
    }

    public static void DispatchDeleteChatType(int chattype_id) => onDeleteChatType.Raise(chattype_id);

    public static void DispatchHideChatType(int chattype_id) => onHideChatType.Raise(chattype_id);

    public static void DispatchRemoveGroupmemberChatType(int group_id, int chattype_id) =>
        onRemoveGroupmemberChatType.Raise(group_id, chattype_id);

    public static void DispatchAddGroupmemberChatType(int group_id, int chattype_id) =>
        onAddGroupmemberChatType.Raise(group_id, chattype_id);

    public static void DispatchRenderChatType() => onRenderChatType.Raise();

    protected override void OnCreate()
    {
        // One raise of onActiveChatType has two effects: the chat moves to the top and also
        // becomes available. The move is attached first because AvailableChatType ends by raising
        // onRenderChatType, and the list should have its new order by then.
        Listen(onActiveChatType, ActiveChatType);
        Listen(onActiveChatType, AvailableChatType);
        Listen(onAvaiableChatType, AvailableChatType);
        Listen(onDeleteChatType, DeleteChatType);
        Listen(onHideChatType, HideChatType);
        Listen(onAvatarChange, ChangeAvatar);
        Listen(onMirrorChattype, MirrorChatType);
        Listen(onChangeTrait, ChangeTrait);
        Listen(onOnlineChange, ChangeOnlineStatus);
        Listen(onOnlineListChange, ChangeOnlineStatusList);
        Listen(onRemoveGroupmemberChatType, RemoveGroupUser);
        Listen(onAddGroupmemberChatType, AddGroupUser);
    }
}
