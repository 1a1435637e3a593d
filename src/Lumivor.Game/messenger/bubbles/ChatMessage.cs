/*
 * Fills a finished bubble with a node's data and adjusts its look to its place in the chat. Show
 * must come first, as it sets the node and the sender; JoinGroup can then strip the repeated
 * parts, and OnStart plays the sound, loads the avatar and fades in the ticks. Parts are looked up
 * by the names that BubbleFrame gives them. A missing part yields null and is skipped, so the same
 * code serves both sides and entries without a body.
 */
namespace Lumivor.Game.Messenger.Bubbles;

/// <summary>An entry of the chat: its sender, its sound, its clock and its ticks. Each of its parts is optional.</summary>
public sealed class ChatMessage : Component
{
    const float CHATMESSAGETEXT_MIN_WIDTH = 120;
    const float CHATMESSAGETEXT_MIN_WIDTH_RELATION = 500;
    const float GapBetweenSenders = 24;
    const float GapWithinGroup = 8;
    const float TagOverlap = 64;
    const float TickDelay = 0.5f;
    const float TickFade = 0.2f;

    public Signal<string, int> onChangeAvatar { get; } = new();

    public PreparedNode node { get; private set; } = new();

    /// <summary>The chat type whose name and avatar show; 0 for none.</summary>
    public int chattype { get; private set; }

    public int chapter_id => node.chapter_id;

    public string nodetype => node.type;

    public string clock => node.date_start ?? "";

    public bool soundon { get; set; } = true;

    /// <summary>The coloured shape that holds the content.</summary>
    public SceneObject? Body => Owner.Find("MessageContainer/Message");

    public Label? messageText => Body?.Find("Message_Text") as Label;

    public Label? author => Body?.Find("ChatPartner") as Label;

    public Picture? avatarObj => Owner.Find("MessageContainer/LeftContainer/Avatar") as Picture;

    /// <summary>
    /// Searched among all descendants, because the clock hangs on the text label and not directly
    /// on the body.
    /// </summary>
    Label? clockText => Body?.Descendants().OfType<Label>().FirstOrDefault(label => label.Name == "Clock");

    Label? relationmsg => Body?.Find("RelationMsg") as Label;

    /// <summary>
    /// Only the player's clock holds ticks, so this is null in a character's bubble.
    /// </summary>
    SceneObject? readBlueTick => clockText?.Find("ReadBlueCheck");

    /// <summary>In the order in which they appear.</summary>
    IEnumerable<Picture> Ticks => readBlueTick?.Children.OfType<Picture>() ?? [];

    public void Show(PreparedNode item)
    {
        node = item;
        Owner.Padding = new(Top: GapBetweenSenders);
        clockText?.Text = clock;
        SetMinWidth();
        // Any other status leaves the ticks in the tint they were built with.
        if (item.tick_status == 1)
            foreach (var tick in Ticks)
                tick.Tint = BubbleFrame.UnreadTick;
        if (item.text_id > 0)
            Body?.Attach(new LongPressDetector(OnShowTextSuggest));
        // The player's own words carry the chat's partner as their sender.
        if (item is { chat_type: { } sender, type: not "textuser" })
            ShowSender(sender.Shown());
    }

    public void MoveCloser() => Owner.Padding = new(Top: GapWithinGroup);

    /// <summary>Makes the bubble a continuation of the one above.</summary>
    public void JoinGroup()
    {
        // An entry without a body keeps its full distance, since MoveCloser comes after this
        // check.
        if (Body is not { } body)
            return;
        MoveCloser();
        // One radius for all corners also rounds the one that was square for the arrow.
        body.Radius = BubbleFrame.Radius;
        author?.Active = false;
        // SetAvatar skips an inactive avatar, so this saves the load. The container around it
        // stays and keeps the bubble aligned with the one above.
        avatarObj?.Active = false;
        HideArrow();
    }

    /// <summary>Lets the content stand free on the chat's background.</summary>
    public void HideShape()
    {
        Body?.Fill = SKColors.Empty;
        HideArrow();
        // Only a bubble without words gets the tag; with words the clock stays at the end of the
        // text.
        if (messageText is not { Text: "" } label || clockText is not { } time)
            return;
        // With no shape to sit in, the clock becomes a tag on the content's corner.
        (time.Fill, time.Radius) = (BubbleFrame.ColorOf(avatarObj is null ? Side.Right : Side.Left), Corners.Round);
        // Adds to the right padding instead of replacing it, so the room for the ticks remains: 54
        // + 18 = 72 in the player's bubble, 0 + 18 = 18 in a character's.
        time.Padding = new(18, 6, time.Padding.Right + 18, 6);
        readBlueTick?.Position = new(-14, 0);
        // The negative margin pulls the empty label, and the clock with it, up over the content.
        label.Margin = new(Top: -TagOverlap);
    }

    public void ShowGoodRelation(string name) => ShowRelation(name, "relation.good", Colors.Rgb(0x00FFFC));

    public void ShowBadRelation(string name) => ShowRelation(name, "relation.bad", Colors.Rgb(0xFC1703));

    public void dispatchChangeAvatar(string avatar, int chattype_id) => onChangeAvatar.Raise(avatar, chattype_id);

    /// <summary>
    /// The given file name counts only if the chat type is not found; otherwise the name comes from
    /// ChatTypesController. OnStart can therefore pass an empty one.
    /// </summary>
    public void RefreshAvatar(string avatar, int chattype_id) =>
        SetAvatar(
            chatTypesRepository.FindById(chattype_id) is { } partner
                ? ChatTypesController.GetAvatarFilename(partner)
                : avatar
        );

    public void ShowProfile() => ChatPartner.OpenProfile(chattype);

    public void OnShowTextSuggest()
    {
        Log.Info($"OnShowTextSuggest. node: {node.id}; text: {node.text_id}");
        AppController.ShowPopupTextSuggest(node.text_id, null);
    }

    protected override void OnCreate() => Listen(onChangeAvatar, RefreshAvatar);

    protected override void OnStart()
    {
        // Reads soundon and the sender now, so both must be set before the component starts.
        PlaySound();
        // Not before now: a bubble that joins a group shows no avatar and need not load one.
        if (chattype > 0)
            RefreshAvatar("", chattype);
        // The ticks fade in only under a parent that animates its messages; elsewhere they are
        // visible from the start.
        if (Owner.Parent?.Get<MessageChatAnimation>() is not null && Ticks.Any())
            Run(FadeTicksIn);
    }

    void HideArrow()
    {
        // A bubble has at most one of the two arrows, and the lookup for the other side yields
        // null.
        Owner.Find("MessageContainer/LeftContainer/ChatMessageLeft_Arrow")?.Active = false;
        Owner.Find("MessageContainer/RightContainer/ChatMessageRight_Arrow")?.Active = false;
    }

    void ShowSender(Chat_types sender)
    {
        chattype = sender.id;
        if (author is not { } label)
            return;
        label.Text = Translate.OrAsIs(sender.name);
        // Only a group tells its senders apart by colour. The stored form 0x12AB34 becomes #12AB34
        // for the parser; a missing or unreadable colour leaves the theme's.
        if (OpenChat.IsGroup && Colors.Parse(sender.color_groupchat?.Replace("0x", "#")) is { } color)
            label.Color = color;
    }

    void SetAvatar(string file_name)
    {
        if (avatarObj is { Active: true } avatar)
            avatar.ShowAvatar(file_name);
    }

    void ShowRelation(string name, string key, SKColor color)
    {
        var text = (OpenChat.IsGroup ? name + " " : "") + Translate.makeTranslation(key);
        // Index 0 places the line above the sender's name. SetMinWidth looks for it under the name
        // "RelationMsg".
        Body?.Insert(0, BubbleFrame.Inset(new Label("RelationMsg", Text.Small, text) { Color = color }, 0.82f));
    }

    /// <summary>
    /// A chat type above 0 means that a sender was set, which selects the sound of an incoming
    /// message.
    /// </summary>
    void PlaySound()
    {
        if (soundon)
            AppController.current?.PlayGlobalSound(
                nodetype switch
                {
                    "opinionpoll" => "UmfrageOpen",
                    "textstatus" => "Status",
                    _ => chattype > 0 ? "MessageLeft" : "MessageRight",
                }
            );
    }

    /// <summary>
    /// The wider minimum applies only if the relation line is already in the body when Show runs.
    /// </summary>
    void SetMinWidth() =>
        messageText?.MinWidth = relationmsg is null ? CHATMESSAGETEXT_MIN_WIDTH : CHATMESSAGETEXT_MIN_WIDTH_RELATION;

    async Task FadeTicksIn()
    {
        foreach (var tick in Ticks)
            tick.Opacity = 0;
        await Wait(TickDelay);
        // Each fade is awaited, so the ticks appear one after the other: two of them are done
        // after 0.5 + 2 * 0.2 = 0.9 seconds. The copy keeps the loop independent of changes to the
        // children during the waits.
        foreach (var tick in Ticks.ToList())
            await Tween(TickFade, v => tick.Opacity = v);
    }
}
