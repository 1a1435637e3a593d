namespace Lumivor.Game.Messenger.Bubbles;

/// <summary>A contact card. It opens that contact's chat, or starts the chapter in which they write.</summary>
public sealed class ChatContact(PreparedNode node, Chat_types? chatType) : Component
{
    const int AddContact = 2;

    bool IsChapterCard => node.type == "chapteractivate";
    bool OnlyShares => !IsChapterCard && node.linkchattype_type == AddContact;

    public static ChatMessage ChatContactLeft(PreparedNode node) =>
        Build(Side.Left, node, ChapterOf(node)?.chat_type_id ?? 0);

    public static ChatMessage ChatContactRight(PreparedNode node) => Build(Side.Right, node, node.link_chat_type_id);

    public void OnClick()
    {
        if (IsChapterCard)
            ActivateChapter();
        else
            LinkToChat();
    }

    static Chapters? ChapterOf(PreparedNode node) => chaptersRepository.FindById(node.chapteractivate_id);

    static ChatMessage Build(Side side, PreparedNode node, int chatTypeId)
    {
        var chatType = chatTypesRepository.FindById(chatTypeId);
        var contact = new ChatContact(node, chatType);
        var avatar_sended = Kit.Avatar("ContactAvatar", 128);
        if (chatType is not null)
            avatar_sended.ShowAvatar(ChatTypesController.GetAvatarFilename(chatType));

        var description = Translate.makeTranslation(contact.OnlyShares ? "Kontakt hinzufügen" : "Chatverlauf anzeigen");
        var card = BubbleFrame
            .Inset(new SceneObject("Contact") { Tapped = contact.OnlyShares ? null : contact.OnClick }, 0.25f)
            .Holding(BubbleFrame.CardLine(side, avatar_sended, chatType?.name ?? "", description, !contact.OnlyShares))
            .With(contact);
        return BubbleFrame.On(side, card, BubbleFrame.MessageText(side));
    }

    void ActivateChapter()
    {
        var chapter = ChapterOf(node);
        if (chapter is { is_active: 1 } || node.clicks > 0)
        {
            // The card says "show chat", so once the contact is there it leads to them.
            if (chatType is not null)
                ChatPartner.OpenChat(chatType.id);
            else
                AppController.Tell("already_added_contact_title", "already_added_contact_desc");
            return;
        }
        var added = false;
        StoryStep.Commit(() =>
        {
            NodesController.DispatchEndWaitForNode(node);
            ChaptersController.DispatchNewChapter(
                chapter ?? throw new ContentException($"{node.Origin}: there is no chapter {node.chapteractivate_id}")
            );
            nodesRepository.SetClick(node.id, 1);
            added = true;
        });
        // Only once it is saved: a card whose chapter could not be started may be tapped again.
        if (!added)
            return;
        node.clicks = 1;
        // The card says "show chat": once the player has read that the contact is there, it shows.
        AppController.Tell("added_contact_title", "added_contact_desc", LinkToChat);
    }

    void LinkToChat()
    {
        if (chatType is not null)
            ChatPartner.OpenChat(chatType.id);
    }
}
