namespace Lumivor.Game.Messenger.Chatlist;

/// <summary>The overview of the open messenger: a row for each chat that the story has made available.</summary>
public sealed class ChatList(SceneObject emptyState) : Component
{
    const int PhantomRows = 10;

    public IReadOnlyList<Chat_types> chatTypes { get; private set; } = [];

    /// <summary>While set, the rows stay as they are whatever the story changes.</summary>
    public bool blockReRender { get; set; }

    public static SceneObject Build(SceneObject emptyState) =>
        Kit.Scrolling(
            new Column("Chats")
            {
                new Column("ChatTypeList") { Padding = (0, Space.S) }.With(new ChatList(emptyState)),
                emptyState,
            }
        );

    public void RenderChatList()
    {
        if (blockReRender)
            return;
        ClearChatMsgs();
        chatTypes = chatTypesRepository.FindByIsAvailable(ChatMode.Current);
        foreach (var chatType in chatTypes)
            AddItem(chatType);
    }

    public void AddItem(Chat_types chatType) => AddRow(chatType.id);

    public void ClearChatMsgs()
    {
        Owner.DestroyChildren();
        emptyState.Active = true;
    }

    /// <summary>Hands the whole list to the intruder, until <see cref="blockReRender"/> is cleared.</summary>
    public void Specialevent_Phantomshockeffect()
    {
        blockReRender = true;
        ClearChatMsgs();
        var threat = Translate.makeTranslation("Dieses Telefon gehört jetzt mir!");
        for (var row = 0; row < PhantomRows; row++)
            AddRow(ChatlistEntry.HandFilled).ManualListItem("avatar_phantom", "Phantom", threat, "66:66", active: true);
    }

    protected override void OnCreate() => Listen(ChatTypesController.onRenderChatType, RenderChatList);

    protected override void OnStart() => RenderChatList();

    ChatlistEntry AddRow(int chatTypeId)
    {
        emptyState.Active = false;
        var entry = new ChatlistEntry(chatTypeId);
        Owner.Add(entry.Build());
        return entry;
    }
}
