/*
 * Adds and removes rows of the media table as story nodes ask for it through two signals. Adding
 * goes by the node's id, so a node that is played twice leaves one entry; removing goes by
 * filename and can take several entries at once.
 */
namespace Lumivor.Game.Story.Unlocks;

/// <summary>Keeps the media gallery: the pictures, voice messages, calls and videos that the player received.</summary>
public sealed class MediaController : Component
{
    const string EveryFile = "_ALLE_";

    public static readonly Signal<PreparedNode> onNewMedia = new();
    public static readonly Signal<PreparedNode> onRemoveMedia = new();

    public static void DispatchNewMedia(PreparedNode node) => onNewMedia.Raise(node);

    public static void DispatchRemoveMedia(PreparedNode node) => onRemoveMedia.Raise(node);

    public static void AddNewMedia(PreparedNode node)
    {
        if (mediaRepository.FindById(node.id) is not null)
            return;
        // The gallery's own preview wins over the general one, and the node's chat over the
        // chapter's. The sort is one above the highest so far, 42 after 41, which puts the new
        // entry last in ascending order.
        mediaRepository.Insert(
            new Media
            {
                id = node.id,
                filename = node.filename,
                kind = node.fileType == "default" ? MediaKind.Audio : node.fileType,
                filename_preview = node.filename_preview_gallery ?? node.filename_preview,
                chat_type_id = node.chat_type?.id ?? node.chapter_chat_type_id,
                sort = mediaRepository.GetMaxSort() + 1,
                title_identifier = node.type == "anruf" ? node.name_anruf : null,
            }
        );
    }

    public static void RemoveMediaEntry(PreparedNode node)
    {
        // This name empties the whole table, as Delete gets no condition. An empty filename
        // removes nothing.
        if (node.filename == EveryFile)
            mediaRepository.Delete();
        else if (node.filename != "")
            mediaRepository.Delete($"filename = {node.filename}");
    }

    protected override void OnCreate()
    {
        Listen(onNewMedia, AddNewMedia);
        Listen(onRemoveMedia, RemoveMediaEntry);
    }
}
