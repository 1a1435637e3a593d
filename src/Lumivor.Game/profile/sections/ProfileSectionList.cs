/*
 * Fills one section of a profile with rows or picture tiles. Build stacks a heading, a loading
 * notice, an empty notice and the content box in a column and attaches this component to it. On
 * creation the component subscribes to the signal its kind needs, settles which chat is meant and
 * calls SetContent, which branches by kind. Links, notes and members end in Show, which swaps the
 * entries and the empty notice; the picture kinds have setters of their own.
 */
namespace Lumivor.Game.Profile.Sections;

/// <summary>One list of a profile: its links, notes, members or pictures.</summary>
public sealed partial class ProfileSectionList : Component
{
    const int TileColumns = 3;

    readonly SectionContent sectionContent;
    readonly Label? headlineText;
    readonly SceneObject content;
    readonly SceneObject noValueText;
    readonly SceneObject loadObject;
    readonly Label loadText = Kit.Label("LoadText", Text.Caption, ThemeType.TextSecondary);
    /// <summary>
    /// May be 0 until OnCreate puts the open profile's chat in its place, so Chat and the list
    /// filters count on OnCreate having run.
    /// </summary>
    int chat_type_id;

    ProfileSectionList(SectionContent kind, int chatTypeId, Label? headline)
    {
        (sectionContent, chat_type_id, headlineText) = (kind, chatTypeId, headline);
        // Rows stack in a card; the remaining kinds, the friends book among them, get tiles three
        // to a line.
        content = kind is SectionContent.Link or SectionContent.Note or SectionContent.User
            ? Kit.Card("Content", 0).Set(card => card.Padding = (0, Space.S))
            : new Grid("Content", TileColumns, Space.S);
        // TextKey reads sectionContent, so the assignment above has to come first. A link list
        // asks for "profile.links.empty" here.
        noValueText = Notice(
            "NoValue",
            Kit.Translated(TextKey + ".empty", Text.Caption, ThemeType.TextSecondary).Centered()
        );
        loadObject = Notice("Loading", Kit.Spinner(56), loadText);
    }

    public Signal onSuccessDownloadedFiles { get; } = new();

    Chat_types? Chat => chatTypesRepository.FindById(chat_type_id);

    /// <summary>
    /// Gallery and GalleryHack share the last key, so the heading does not tell them apart.
    /// </summary>
    string TextKey =>
        sectionContent switch
        {
            SectionContent.Link => "profile.links",
            SectionContent.Note => "profile.notes",
            SectionContent.User => "profile.members",
            SectionContent.OwnGallery => "profile.own_gallery",
            _ => "profile.gallery",
        };

    /// <param name="chat_type_id">Whose list it is; 0 for the chat whose profile is open.</param>
    /// <param name="headlineText">A label elsewhere that gets a friends book's name, in place of a heading.</param>
    public static Column Build(SectionContent kind, int chat_type_id = 0, Label? headlineText = null)
    {
        var list = new ProfileSectionList(kind, chat_type_id, headlineText);
        // Both notices and the content start inactive, so at most the heading shows until
        // SetContent decides what is visible.
        return new Column("Section_" + kind, Space.S)
            .Holding(
                kind == SectionContent.VipFriendsbook ? null : Kit.Heading(list.TextKey),
                list.loadObject,
                list.noValueText,
                list.content.Inactive()
            )
            .With(list);
    }

    /// <summary>The kind of gallery that gives away none of this chat's locked pictures.</summary>
    public static SectionContent GalleryKindOf(Chat_types chat) =>
        PicturesOf(chat).Exists(row => ProfilGalleryItem.IsLocked(row.hack_unlocked))
            ? SectionContent.GalleryHack
            : SectionContent.Gallery;

    public void DispatchSuccessDownloadedFiles() => onSuccessDownloadedFiles.Raise();

    public void SetContent()
    {
        switch (sectionContent)
        {
            case SectionContent.Link:
                Show(linksRepository.All.Where(link => link.chat_type_id == chat_type_id).Select(ProfilLinkItem.Build));
                break;
            case SectionContent.Note:
                Show(notesRepository.All.Where(note => note.chat_type_id == chat_type_id).Select(ProfilNoteItem.Build));
                break;
            case SectionContent.User:
                SetMembers();
                break;
            case SectionContent.Gallery:
                SetGallery(loadFilesFromServer: true);
                break;
            case SectionContent.GalleryHack:
                SetHackedGallery();
                break;
            case SectionContent.OwnGallery:
                SetOwnGallery();
                break;
            case SectionContent.VipFriendsbook:
                SetVipFriendsbook(loadFilesFromServer: true);
                break;
        }
    }

    protected override void OnCreate()
    {
        // These handlers leave out loadFilesFromServer, which SetContent passes as true for the
        // same kinds. The other kinds are filled just once from here, unless SetContent is called
        // again.
        if (sectionContent == SectionContent.Gallery)
            Listen(onSuccessDownloadedFiles, () => SetGallery());
        else if (sectionContent == SectionContent.VipFriendsbook)
            Listen(onSuccessDownloadedFiles, () => SetVipFriendsbook());
        else if (sectionContent == SectionContent.OwnGallery)
            Listen(UploadedImagesController.onAddGallery, _ => SetOwnGallery());

        // Must precede SetContent, whose filters would otherwise compare rows with chat 0.
        if (chat_type_id == 0)
            chat_type_id = GlobalVariables.Get<int>(GlobalVariables.ProfileChatTypeId);
        SetContent();
    }

    void SetMembers()
    {
        // A chat that is not found, or whose is_groupchat is 0, hides the whole column with its
        // heading, not just the list.
        if (Chat?.Shown() is not { is_groupchat: not 0 } group)
        {
            Owner.Active = false;
            return;
        }
        // The title holds chat ids separated by commas. From "12,,x,40" the empty piece is dropped
        // here, "x" fails to parse and becomes null, and OfType removes it along with ids that
        // have no chat, which leaves 12 and 40.
        var ids = (group.groupchat_title ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        var members = ids.Select(id => short.TryParse(id, out var number) ? chatTypesRepository.FindById(number) : null)
            .OfType<Chat_types>()
            .Select(member => ProfilMemberItem.Build(member.Shown()));
        // The row built from null leads the list as soon as the title holds one id, even if no
        // chat is found for it; without ids the empty notice shows.
        Show(ids.Length == 0 ? [] : [ProfilMemberItem.Build(null), .. members]);
    }

    void Show(IEnumerable<SceneObject> entries)
    {
        // Old entries go first, because the child count below decides whether the list or the
        // notice is active, never both.
        content.DestroyChildren();
        content.Holding(entries);
        content.Active = content.Children.Count > 0;
        noValueText.Active = !content.Active;
    }

    static Row Notice(string name, params SceneObject[] parts) =>
        new Row(name, Space.M)
        {
            Padding = Space.L,
            Radius = Rounding.M,
            Justify = Align.Center,
        }
            .Holding(parts)
            .Themed(ThemeType.Secondary)
            .Inactive();
}
