/*
 * Fills a grid with the repository's rows of one kind, or shows the empty notice in place of its
 * owner. For voice messages it is also their shared channel: a tapped entry raises its id here,
 * and the list's entries hear it.
 */
namespace Lumivor.Game.Messenger.Gallery;

/// <summary>Lists the received media of one kind, as they stand when it first shows.</summary>
public sealed class MediaList(string kind, SceneObject tiles, SceneObject noEntries) : Component
{
    /// <summary>
    /// Must equal the kind stored in the media rows, and is also part of translation keys such as
    /// gallery.picture.empty.
    /// </summary>
    public const string Pictures = "picture";

    public Signal<int> onPlayAudio { get; } = new();

    public void DispatchPlayAudio(int id) => onPlayAudio.Raise(id);

    public void Clear() => tiles.DestroyChildren();

    public void SetContent()
    {
        Clear();
        var rows = mediaRepository.All.Where(row => row.kind == kind).ToList();
        (noEntries.Active, Owner.Active) = (rows.Count == 0, rows.Count > 0);
        tiles.Holding(
            rows.Select(
                (row, index) =>
                    kind == MediaKind.Audio
                        ? VoiceEntry.Build(row, Title(row, index + 1), this)
                        : MediaEntry.ImageEntry(row)
            )
        );
    }

    protected override void OnStart() => SetContent();

    static string Title(Media row, int number)
    {
        // The number counts through the whole list, not per chat: the third row, titled Greeting,
        // becomes "Greeting No.3".
        var name = row.title_identifier is [_, ..] title
            ? Translate.OrAsIs(title)
            : chatTypesRepository.FindById(row.chat_type_id)?.name;
        return $"{name} No.{number}";
    }
}
