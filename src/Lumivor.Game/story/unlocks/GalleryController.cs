/*
 * Changes the state of gallery pictures in the database when a signal asks for it. OnCreate ties
 * the three signals to static handlers, and these differ only in the columns they hand to Set,
 * which picks the rows by gallery id and language.
 */
namespace Lumivor.Game.Story.Unlocks;

/// <summary>Shows, hides and unlocks the pictures of the characters' galleries.</summary>
public sealed class GalleryController : Component
{
    public const string InProgress = "inprogress";
    public const string Unlocked = "unlocked";

    public static readonly Signal<int> OnAvailableItem = new();
    public static readonly Signal<int> OnHideItem = new();
    public static readonly Signal<string, int> OnChangeHackStatus = new();

    public static void DispatchAvailableItem(int id) => OnAvailableItem.Raise(id);

    public static void DispatchHideItem(int id) => OnHideItem.Raise(id);

    public static void DispatchChangeHackStatus(string status, int id) => OnChangeHackStatus.Raise(status, id);

    public static void AvailableGalleryItem(int id) => Set(id, $"is_available = 1");

    public static void HideGalleryItem(int id) => Set(id, $"is_available = 0");

    /// <summary>
    /// Also makes the picture available, so a hidden one appears as soon as its hack status
    /// changes. The status is written as given, without a check against the two constants.
    /// </summary>
    public static void HackStatusGalleryItem(string status, int id) =>
        Set(id, $"is_available = 1, hack_unlocked = {status}");

    protected override void OnCreate()
    {
        Listen(OnAvailableItem, AvailableGalleryItem);
        Listen(OnHideItem, HideGalleryItem);
        Listen(OnChangeHackStatus, HackStatusGalleryItem);
    }

    static void Set(int galleryId, Sql values)
    {
        var language = SettingsRow.language;
        // An id can have a row for each language. If it has rows for "de", "en" and NULL while the
        // player uses "en", the last two change and "de" stays. IFNULL is needed because IN never
        // matches NULL.
        galleriesRepository.Update(values, $"gallery_id = {galleryId} AND IFNULL(lang, '') IN ('', {language})");
    }
}
