namespace Lumivor.Game.Messenger.Chatlist;

/// <summary>The overview of the open messenger: a row for each chat that the story has made available.</summary>
/// <remarks>
/// Rows are built for the chats in view and a few beyond, and more as the player scrolls, so that a long cast costs
/// what a short one does. A redraw keeps the rows it can and sets up again only those whose chat has changed.
/// </remarks>
public sealed class ChatList(SceneObject emptyState) : Component
{
    const int PhantomRows = 10;

    // Rows built below the view, so that a scroll finds them ready.
    const int Margin = 4;

    readonly Dictionary<int, ChatlistEntry> rows = [];

    // Stands in for the rows not built yet, so that the list scrolls as far as it would with all of them.
    readonly SceneObject rest = new("ChatTypeListRest") { Height = 0 };
    ScrollView? view;
    float scrolledTo;
    bool handFilled;

    public IReadOnlyList<Chat_types> chatTypes { get; private set; } = [];

    /// <summary>While set, the rows stay as they are whatever the story changes.</summary>
    public bool blockReRender { get; set; }

    public static SceneObject Build(SceneObject emptyState)
    {
        var list = new ChatList(emptyState);
        return Kit.Scrolling(
            new Column("Chats")
            {
                new Column("ChatTypeList") { Padding = (0, Space.S) }.With(list),
                list.rest,
                emptyState,
            }
        );
    }

    public void RenderChatList()
    {
        if (blockReRender)
            return;
        if (handFilled)
            ClearChatMsgs();
        chatTypes = chatTypesRepository.FindByIsAvailable(ChatMode.Current);
        var shown = chatTypes.Take(Math.Max(rows.Count, RowsWanted())).ToList();
        var listed = shown.Select(chat => chat.id).ToHashSet();
        foreach (var gone in rows.Keys.Where(id => !listed.Contains(id)).ToList())
        {
            rows[gone].Owner.Destroy();
            rows.Remove(gone);
        }
        foreach (var (index, chat) in shown.Index())
        {
            if (rows.TryGetValue(chat.id, out var row))
            {
                row.Owner.SiblingIndex = index;
                row.Refresh();
            }
            else
                rows[chat.id] = AddRow(chat.id, index);
        }
        Fit();
    }

    public void AddItem(Chat_types chatType) => rows[chatType.id] = AddRow(chatType.id, Owner.Children.Count);

    public void ClearChatMsgs()
    {
        Owner.DestroyChildren();
        rows.Clear();
        handFilled = false;
        chatTypes = [];
        Fit();
    }

    /// <summary>Hands the whole list to the intruder, until <see cref="blockReRender"/> is cleared.</summary>
    public void Specialevent_Phantomshockeffect()
    {
        blockReRender = true;
        ClearChatMsgs();
        handFilled = true;
        var threat = Translate.makeTranslation("Dieses Telefon gehört jetzt mir!");
        for (var row = 0; row < PhantomRows; row++)
            AddRow(ChatlistEntry.HandFilled, row)
                .ManualListItem("avatar_phantom", "Phantom", threat, "66:66", active: true);
    }

    protected override void OnCreate() => Listen(ChatTypesController.onRenderChatType, RenderChatList);

    protected override void OnStart()
    {
        view = Owner.SelfAndAncestors().OfType<ScrollView>().FirstOrDefault();
        if (view is not null)
            view.Scrolled += Extend;
        RenderChatList();
    }

    protected override void OnDestroy()
    {
        if (view is not null)
            view.Scrolled -= Extend;
    }

    // Enough rows to fill a screen from where the list was last scrolled to, and the margin. Asking the view where it
    // stands would lay the screen out in the middle of a redraw.
    int RowsWanted() => (int)Math.Ceiling((scrolledTo + Screen.Height) / ChatlistEntry.RowHeight) + Margin;

    void Extend()
    {
        scrolledTo = view?.Offset ?? 0;
        if (blockReRender || rows.Count >= chatTypes.Count || rows.Count >= RowsWanted())
            return;
        foreach (var chat in chatTypes.Skip(rows.Count).Take(RowsWanted() - rows.Count).ToList())
            AddItem(chat);
        Fit();
    }

    void Fit()
    {
        var unbuilt = blockReRender ? 0 : chatTypes.Count - rows.Count;
        (rest.Height, rest.Active) = (unbuilt * ChatlistEntry.RowHeight, unbuilt > 0);
        emptyState.Active = Owner.Children.Count == 0;
    }

    ChatlistEntry AddRow(int chatTypeId, int index)
    {
        emptyState.Active = false;
        var entry = new ChatlistEntry(chatTypeId);
        Owner.Insert(index, entry.Build());
        return entry;
    }
}
