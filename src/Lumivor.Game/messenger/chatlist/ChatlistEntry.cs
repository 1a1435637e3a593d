using Lumivor.Game.Messenger.Bubbles;
using Lumivor.Game.Shell.Home;

namespace Lumivor.Game.Messenger.Chatlist;

/// <summary>A row of the chat list: who it is, what was said last and when, and whether there is news.</summary>
public sealed partial class ChatlistEntry(int chatTypeId) : Component
{
    /// <summary>The id of a row that stands for no chat.</summary>
    public const int HandFilled = 0;

    const string NoPreview = "...";
    const int PreviewDepth = 10;

    /// <summary>The partner shown, which for a mirrored chat is the mirror.</summary>
    public Chat_types? chattype { get; private set; }

    // What the row was last set up from; null until then.
    (Chat_types? Chat, Chat_types? Shown, string? Call)? setUpWith;

    bool IsLiveChat => chattype is { deleted: not 1 };

    public void SetAvatar(string file, string? language, int day) => avatar.ShowAvatar(file, language, day);

    /// <param name="text">Without one, the preview is taken from the chat's history.</param>
    public void SetPreviewText(string? text)
    {
        if (!IsLiveChat)
            return;
        ToggleTick(false);
        var latest = nodesRepository.FindNodesPreviewByChatType(chatTypeId, PreviewDepth);
        text ??= latest.Count == 0 ? NoPreview : PreviewOf(latest);
        if (text.Length == 0)
            return;
        desc.Text = text.ReplaceLineEndings(" ");
        clock.Text = ListTime(latest.FirstOrDefault());
    }

    /// <summary>A message of the story's day by its time; one of an earlier day by the day, as the time alone misleads.</summary>
    static string ListTime(Nodes? node)
    {
        if (node?.date_start is not { } time)
            return "";
        var chapter = chaptersRepository.All.FirstOrDefault(chapter => chapter.sort == node.chapter_id);
        // A bonus chapter stands outside the days: it plays whenever the player opens it.
        if (chapter is not { bonus_chat: not 1 } || !int.TryParse(chapter.day, out var day))
            return time;
        var daysAgo = SettingsRow.current_day - day;
        if (daysAgo <= 0)
            return time;
        if (daysAgo == 1)
            return Translate.makeTranslation("chatlist.yesterday");
        try
        {
            var today = NodesRepository.ParseTime(SettingsRow.node_time, Time.LocalNow);
            return today.AddDays(-daysAgo).ToString("d", Clock.Culture);
        }
        catch (FormatException)
        {
            return time;
        }
    }

    public void RefreshPreviewText(PreparedNode? node, Action? continuation)
    {
        if (!IsLiveChat || node is not { hidden: not 1, text: [_, ..] } || node.chapter_chat_type_id != chatTypeId)
            return;
        SetPreviewText(node.text);
        // The engine may not have recorded the node as finished yet.
        clock.Text = node.date_start ?? clock.Text;
    }

    public void ToggleTick(bool show) => (tick.Active, desc.Margin) = (show, new(Left: show ? TickRoom : 0));

    public void ManualListItem(string avatar, string username, string desc, string clock, bool active)
    {
        SetAvatar(avatar, MediaRef.Language, 1);
        this.username.Text = Translate.OrAsIs(username);
        (this.desc.Text, this.clock.Text, badge.Active) = (desc, clock, active);
    }

    public void LoadChatScene()
    {
        if (!IsLiveChat)
            return;
        hoverBg.Opacity = 1;
        AppController.ShowLoading();
        AppController.current?.PlayGlobalSound("Click");
        ChatPartner.OpenChat(chatTypeId);
    }

    protected override void OnCreate() => Listen(NodesController.onAddMessage, RefreshPreviewText);

    protected override void OnStart() => SetUp();

    /// <summary>Sets the row up again when its chat, its mirror or the waiting call has changed since.</summary>
    public void Refresh()
    {
        if (setUpWith is not var (chat, shown, call))
            return;
        // A chapter start gives every chat a new record for its new place, which the row does not show.
        var now = chatTypesRepository.FindById(chatTypeId);
        if (
            ChatTypesRepository.SameButPlace(chat, now)
            && ChatTypesRepository.SameButPlace(shown, now?.Shown())
            && call == SettingsRow.activationcode_call
        )
        {
            setUpWith = (now, now?.Shown(), call);
            chattype = now?.Shown() ?? chattype;
            return;
        }
        SetUp();
    }

    void SetUp()
    {
        var again = setUpWith is not null;
        var chat = chatTypeId == HandFilled ? null : chatTypesRepository.FindById(chatTypeId);
        setUpWith = (chat, chat?.Shown(), SettingsRow.activationcode_call);
        if (chat is null)
            return;
        chattype = chat.Shown();
        if (again)
            Clear();
        if (chattype.deleted != 0)
        {
            username.Text = Translate.makeTranslation("chattype.deleted.title");
            desc.Text = Translate.makeTranslation("chattype.deleted.text");
            SetAvatar("avatar_geloescht", MediaRef.Language, 1);
            return;
        }

        username.Text = chat.ShownName();
        avatar.ShowAvatar(chat);
        // While a number waits to be dialled, or the first mail to be read, the news is not in any chat, nor once the
        // story is over.
        badge.Active =
            chattype.online_status_list == 1
            && string.IsNullOrEmpty(SettingsRow.activationcode_call)
            && !NodesController.stopManuelly
            && !NodesController.HasEnded;
        SetPreviewText(null);
    }

    // Back to the row as it is built, before it is set up again.
    void Clear()
    {
        (badge.Active, clock.Text, desc.Text) = (false, "", NoPreview);
        ToggleTick(false);
        foreach (var (image, tint) in tickImages.Zip(tickTints))
            image.Tint = tint;
    }

    string PreviewOf(List<Nodes> latest)
    {
        foreach (var row in latest)
        {
            var preview = "";
            StoryStep.Attempt(() => preview = PreviewOf(NodesController.LoadMessage(row)));
            if (preview.Length > 0)
                return preview;
        }
        return "";
    }

    string PreviewOf(PreparedNode node)
    {
        if (node.type == "decision")
        {
            ToggleTick(true);
            if (node.tick_status == 1)
                foreach (var image in tickImages)
                    image.Tint = BubbleFrame.UnreadTick;
        }
        var text = node is { text: "", text_smiley: [_, ..] } ? BubbleFrame.SpriteTag(node.text_smiley) : node.text;
        return text.Length > 0 && chattype?.is_groupchat == 1 && node.chat_type is { } sender
            ? $"{sender.Shown().name}: {text}"
            : text;
    }
}
