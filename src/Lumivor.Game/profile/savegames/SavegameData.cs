/*
 * Collects the player's progress from the repositories into one record that can be written as
 * JSON. Gather reads section after section; some take whole rows, others are filtered or cut down
 * to the small records below, whose Of methods copy the columns that travel. The order of the
 * sections is that of the record's parameters, not that of the named arguments in Gather, so
 * moving a parameter changes the document.
 */
using System.Text.Json.Nodes;

namespace Lumivor.Game.Profile.Savegames;

/// <summary>The player's progress as it travels to another device. Stored uploads rely on these names and this order.</summary>
sealed record SavegameData(
    JsonNode settings,
    IReadOnlyList<Variables> variables,
    IReadOnlyList<Tutorials> tutorials,
    List<SaveGameGamelevels> gamelevels,
    List<SaveGameGalleries> galleries,
    List<SaveGameGamecategories> gamecategories,
    List<SaveGameGameboosts> gameboosts,
    IReadOnlyList<Chat_types> chatTypes,
    List<SaveGameChapters> chapters,
    List<SaveGameNodes> nodes,
    IReadOnlyList<Media> media,
    IReadOnlyList<Themes> themes,
    IReadOnlyList<Wallpaper> wallpaper,
    List<SaveGameAvatar> avatar,
    List<SaveGameUploadedImages> uploadedImages,
    IReadOnlyList<Links> links,
    List<Vip> vip
)
{
    /// <summary>
    /// Gather leaves out each gallery whose gallery_group_id is not this number.
    /// </summary>
    const int TravellingGalleryGroup = 26;

    /// <summary>Taken in one savegame transaction, so that no story step falls between two sections.</summary>
    public static SavegameData Gather(bool automatic) =>
        new(
            settings: Logged("== SaveGame === SETTINGS", SaveGameSettings(automatic)),
            variables: Logged("== SaveGame === Variables", variablesRepository.All),
            tutorials: Logged("== SaveGame === tutorials", tutorialsRepository.All),
            galleries: Logged("== SaveGame === Galleries", galleriesRepository.All)
                .Where(row => row.gallery_group_id == TravellingGalleryGroup)
                .Select(SaveGameGalleries.Of)
                .ToList(),
            gamelevels: Logged("== SaveGame === gamelevels", gamelevelsRepository.All)
                .Where(row => row.stars_earned > 0 || row.bonusturns > 0)
                .Select(SaveGameGamelevels.Of)
                .ToList(),
            gamecategories: gamecategoriesRepository
                .All.Where(row => row.unlocked > 0 || row.reward_received > 0)
                .Select(SaveGameGamecategories.Of)
                .ToList(),
            gameboosts: [.. gameboostsRepository.All.Select(row => new SaveGameGameboosts(row.id, row.amount))],
            chatTypes: chatTypesRepository.Snapshot(),
            chapters: [.. chaptersRepository.All.Select(SaveGameChapters.Of)],
            nodes: Logged("= SaveGame === nodes", nodesRepository.FindAllUsedNodes<SaveGameNodes>()),
            media: Logged("= SaveGame === media", mediaRepository.All),
            themes: Logged("= SaveGame === themes", themesRepository.All),
            wallpaper: Logged("savegame == wallpaper ===", wallpaperRepository.All),
            avatar: [.. avatarRepository.All.Select(SaveGameAvatar.Of)],
            uploadedImages: SaveGameUploadedImages.Gather(),
            links: linksRepository.All,
            vip: [.. vipRepository.All.Where(item => item.is_used == 1 || item.counter > 0)]
        );

    static JsonNode SaveGameSettings(bool automatic)
    {
        // The row goes through JSON text and back to become a node that can take one more member.
        // A text of "null" would parse to null, so an empty object stands in and the section then
        // holds only "automatic".
        var section = JsonNode.Parse(JsonText.Write(SettingsRow)) ?? new JsonObject();
        section["automatic"] = automatic;
        return section;
    }

    /// <summary>
    /// Passes the section through unchanged. The argument is evaluated before the call, so a line
    /// in the log means that the repository call has already returned; if that call throws, its
    /// line is absent.
    /// </summary>
    static T Logged<T>(string line, T section)
    {
        Log.Info(line);
        return section;
    }
}

/// <summary>
/// Only levels with stars_earned or bonusturns above 0 get here: one with 3 unlock_tries but
/// neither of those is left out.
/// </summary>
sealed record SaveGameGamelevels(int id, int stars_earned, int popup_shown, int unlock_tries, int bonusturns)
{
    public static SaveGameGamelevels Of(Gamelevels row) =>
        new(row.id, row.stars_earned, row.popup_shown, row.unlock_tries, row.bonusturns);
}

sealed record SaveGameGalleries(int id, int is_available, int is_unlocked, int sort, string? hack_unlocked)
{
    public static SaveGameGalleries Of(Galleries row) =>
        new(row.id, row.is_available, row.is_unlocked, row.sort, row.hack_unlocked);
}

/// <summary>
/// A category travels once unlocked or reward_received is above 0; success_shown alone does not
/// bring it along.
/// </summary>
sealed record SaveGameGamecategories(
    int id,
    int active,
    int unlocked,
    int goal,
    int node_id,
    int reward_received,
    int gallery_id,
    int success_shown
)
{
    /// <summary>
    /// All eight arguments are integers matched by position, so two that swapped places would still
    /// compile and store wrong values.
    /// </summary>
    public static SaveGameGamecategories Of(Gamecategories row) =>
        new(
            row.id,
            row.active,
            row.unlocked,
            row.goal,
            row.node_id,
            row.reward_received,
            row.gallery_id,
            row.success_shown
        );
}

/// <summary>
/// Not filtered, so a boost with an amount of 0 travels too.
/// </summary>
sealed record SaveGameGameboosts(int id, int amount);

/// <param name="chapter_id">The row's <c>id</c>, not its column of this name.</param>
sealed record SaveGameChapters(
    int chapter_id,
    string? activationcode,
    int activationcode_active,
    int is_active,
    int paused,
    int online_status
)
{
    public static SaveGameChapters Of(Chapters row) =>
        new(row.id, row.activationcode, row.activationcode_active, row.is_active, row.paused, row.online_status);
}

/// <summary>Read straight from the savegame: a long story has too many nodes to read with their payloads.</summary>
sealed class SaveGameNodes
{
    /// <summary>
    /// FindAllUsedNodes takes this class as its row type, hence settable properties instead of an
    /// Of method. SavegameNodes looks for these four names and refuses a node that lacks one. It
    /// also passes a node with exactly four members without counting names, a shortcut that a fifth
    /// property would end.
    /// </summary>
    public int id { get; set; }
    public string? status { get; set; }
    public int sort { get; set; }
    public string? date_start { get; set; }
}

/// <summary>
/// Each avatar travels, locked or not. A nonzero available is what lets AvatarChangeItem wear one
/// without payment, so purchases depend on it.
/// </summary>
sealed record SaveGameAvatar(int id, int is_active, int available, int showinlist)
{
    public static SaveGameAvatar Of(Avatar row) => new(row.id, row.is_active, row.available, row.showinlist);
}
