namespace Lumivor.Game.Story.Unlocks;

/// <summary>Records the links that the story adds to a character's profile.</summary>
public sealed class LinksController : Component
{
    public static readonly Signal<PreparedNode> onNewLink = new();

    public static void DispatchNewLink(PreparedNode node) => onNewLink.Raise(node);

    public static void AddNewLink(PreparedNode node)
    {
        if (linksRepository.FindById(node.id) is not null)
            return;
        linksRepository.Insert(
            new Links
            {
                id = node.id,
                link_url = node.link_url,
                show_in_vip = node.show_in_vip,
                chat_type_id = node.chattype_id,
                text_id = $"{node.text_id}",
            }
        );
    }

    /// <summary>The translation key of the link's address.</summary>
    public static string GetLinkName(Links link) => link.link_url + Suffix(link);

    /// <summary>The translation key of the link's description.</summary>
    public static string GetLinkDescription(Links link) => link.text_id + Suffix(link);

    protected override void OnCreate() => Listen(onNewLink, AddNewLink);

    static string Suffix(Links link) =>
        ChatTypesController.GenderSuffix(chatTypesRepository.FindById(link.chat_type_id));
}
