using Lumivor.Game.Messenger.Tabs;
using Lumivor.Game.Profile.Own;
using Lumivor.Game.Shell.Looks;
using Lumivor.Game.Shell.Mail;
using static Lumivor.Game.Shell.Theming.ThemeType;

namespace Lumivor.Game.Shell.Home;

/// <summary>An app of the phone.</summary>
/// <param name="SceneName">Its name for the navigator.</param>
/// <param name="Icon">Its picture in a wallpaper's icon set; the label's key is "app." and this.</param>
/// <param name="Slot">The colour of its opening overlay.</param>
/// <param name="Opens">The scenes that the navigator may load for it.</param>
public sealed record PhoneApp(string SceneName, string Icon, ThemeType Slot, params string[] Opens)
{
    public const string LoveRadar = "LoveRadar";
    public const string Games = "Games";

    /// <summary>Has no row: the home screen announces it while the story waits for the first mail to be read.</summary>
    public const string UnreadMailHint = "unread_mail";

    public static readonly IReadOnlyList<PhoneApp> All =
    [
        new(SceneNames.Main, "chat", AppOpenerChat, SceneNames.Main)
        {
            Docked = true,
            Tutorial = "first_chatdefault",
            Hints = [UserProfileTeaser.BlockedNameHint, WindowManager.MediaHint, "rankinglist", "game_rankinglist"],
        },
        new(SceneNames.Phone, "phone", AppOpenerPhone, SceneNames.Phone)
        {
            Docked = true,
            Tutorial = "first_call",
            Fades = false,
        },
        new(SceneNames.Mail, "mail", AppOpenerEmail, SceneNames.Mail)
        {
            Docked = true,
            Hints = [MailDetail.AddressHint, UnreadMailHint],
        },
        new(SceneNames.Gallery, "gallery", AppOpenerGallery, SceneNames.Gallery) { Docked = true },
        new(LoveRadar, "loveradar", AppOpenerLoveRadar, SceneNames.Main)
        {
            Tutorial = "loveradar_messenger",
            Fades = false,
        },
        new(Games, "games", AppOpenerGames, SceneNames.TileBlast) { Tutorial = "minigame", Hints = ["minigame2"] },
        new("Minigame2", "minigame2", AppOpenerMinigames, SceneNames.BlockPuzzle),
        new(SceneNames.Shop, "shop", AppOpenerShop, SceneNames.Shop, SceneNames.ShopVariant2)
        {
            Tutorial = "shop",
            Hints = [WallpaperContainer.Hint],
            Fades = false,
        },
        new(SceneNames.Vip, "vip", AppOpenerVip, SceneNames.Vip),
        new(SceneNames.Settings, "settings", AppOpenerSettings, SceneNames.Settings),
        new(SceneNames.Dev, "dev", AppOpenerDev, SceneNames.Dev),
    ];

    /// <summary>The app that the loaded scene is the front of. The two messengers share theirs.</summary>
    public static PhoneApp? Current =>
        Scenes.ActiveName == SceneNames.Main && ChatMode.Current == ChatMode.LoveRadar
            ? All.First(app => app.SceneName == LoveRadar)
            : All.FirstOrDefault(app => app.Opens.Contains(Scenes.ActiveName));

    public bool Docked { get; init; }

    /// <summary>The tutorial that points at the icon and ends when the app opens.</summary>
    public string? Tutorial { get; init; }

    /// <summary>Tutorials that lead through the icon to something inside the app.</summary>
    public string[] Hints { get; init; } = [];

    /// <summary>Whether the overlay fades away on arrival; otherwise the app is there at once.</summary>
    public bool Fades { get; init; } = true;

    public string LabelKey => "app." + Icon;

    public bool IsInstalled => Opens.Any(Scenes.Has);
}
