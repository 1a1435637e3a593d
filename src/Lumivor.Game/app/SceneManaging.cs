/*
 * Moves the player between scenes. A button's name goes through LoadScene to Destination, while
 * code may call the Load methods directly; both routes end in Open, which notes the active scene
 * and loads the next. A scene takes no arguments, so whatever it needs is put into GlobalVariables
 * beforehand. Those values outlast the scene, so one that a method does not set keeps its earlier
 * content.
 */
namespace Lumivor.Game.App;

/// <summary>The navigator: notes the scene that is left, sets what the destination reads at its start, and loads it.</summary>
public sealed class SceneManaging : Component
{
    const float ClickSoundSeconds = 0.2f;
    const int MediaTab = 1;
    const int ProfileTab = 2;

    /// <summary>
    /// Creates the navigator if the scene has no live one, so callers need no null check.
    /// </summary>
    public static SceneManaging current => SceneService<SceneManaging>.Current;

    /// <summary>
    /// Registers a navigator that the scene brings itself; otherwise the first use of current would
    /// add a second.
    /// </summary>
    protected override void OnCreate() => SceneService<SceneManaging>.Current = this;

    /// <summary>Opens a destination by the name that buttons and content use for it. Other names do nothing.</summary>
    public void LoadScene(string name) => Destination(name)?.Invoke();

    public void OnClickLoadScene(string name) => LoadScene(name);

    /// <summary>
    /// The load waits 0.2 seconds, which leaves a click sound time to be heard. The name is looked
    /// up only after the wait.
    /// </summary>
    public void WaitForAudioLoadScene(string name) => this.WaitSec(ClickSoundSeconds, () => LoadScene(name));

    /// <summary>
    /// Only picks the action and runs nothing; null stands for an unknown name. Some names are not
    /// scene names: "MainMedia" and "ProfileMedia" open Main on a certain tab, and "Prev" depends
    /// on the scene left last. Scenes such as VipList and Wallpaper have no name here and are
    /// reached through their methods alone.
    /// </summary>
    Action? Destination(string name) =>
        name switch
        {
            SceneNames.Homescreen => LoadHomescreen,
            SceneNames.Chat => LoadChatScene,
            SceneNames.Main => () => LoadMainScene(true),
            "MainNoLayout" => () => LoadMainScene(false),
            "LoveRadar" => () => LoadLoveRadarScene(true),
            "MainMedia" => LoadMainMediaScene,
            "ProfileMedia" => LoadMainProfileScene,
            SceneNames.Profile => LoadProfileScene,
            SceneNames.Phone => LoadPhone,
            SceneNames.Gallery => LoadGallery,
            SceneNames.Shop => LoadShop,
            SceneNames.ShopVariant2 => LoadShopVariant2,
            SceneNames.Settings => LoadSettings,
            SceneNames.Theme => LoadTheme,
            "Prev" => LoadPrevScene,
            SceneNames.Mail => LoadMail,
            SceneNames.Vip => LoadVip,
            SceneNames.Dev => LoadDev,
            SceneNames.Import => LoadImport,
            "Games" => LoadGames,
            "Minigame2" => LoadMinigame2,
            _ => null,
        };

    /// <summary>There is no history: going back twice returns to where one started.</summary>
    public void LoadPrevScene() =>
        Open(GlobalVariables.Get<string>(GlobalVariables.LatestScene) ?? SceneNames.Homescreen);

    public void LoadHomescreen()
    {
        GlobalVariables.Set(GlobalVariables.ChatModus, ChatMode.Default);
        Open(SceneNames.Homescreen);
    }

    /// <summary>
    /// With false the chat mode stays as it was, which makes the call equal to
    /// LoadLoveRadarScene(false).
    /// </summary>
    public void LoadMainScene(bool setLayout) => OpenChatList(setLayout ? ChatMode.Default : null);

    public void LoadLoveRadarScene(bool setLayout) => OpenChatList(setLayout ? ChatMode.LoveRadar : null);

    public void LoadMainMediaScene() => OpenMainTab(MediaTab, ChatMode.LoveRadar);

    public void LoadMainProfileScene() => OpenMainTab(ProfileTab, ChatMode.Default);

    /// <summary>
    /// Variant 0 opens Shop_Variant2 and any other value opens Shop. LoadShopVariant2 skips this
    /// choice.
    /// </summary>
    public void LoadShop() => Open(SettingsRow.shopvariant == 0 ? SceneNames.ShopVariant2 : SceneNames.Shop);

    public void LoadVipList(string type)
    {
        GlobalVariables.Set(GlobalVariables.VipModus, type);
        Open(SceneNames.VipList);
    }

    public void LoadVipFriendbook(string name, int gallerid)
    {
        GlobalVariables.Set(GlobalVariables.VipFriendbookGalleryId, gallerid);
        GlobalVariables.Set(GlobalVariables.VipFriendbookName, name);
        Open(SceneNames.VipGallery);
    }

    public void LoadChatScene() => Open(SceneNames.Chat);

    public void LoadProfileScene() => Open(SceneNames.Profile);

    public void LoadGenderChoice() => Open(SceneNames.GenderChoice);

    public void LoadShopVariant2() => Open(SceneNames.ShopVariant2);

    public void LoadVipLinkList() => Open(SceneNames.VipLinkList);

    public void LoadDev() => Open(SceneNames.Dev);

    public void LoadImport() => Open(SceneNames.Import);

    public void LoadGames() => Open(SceneNames.TileBlast);

    public void LoadMinigame2() => Open(SceneNames.BlockPuzzle);

    public void LoadPhone() => OpenInDefaultStyle(SceneNames.Phone);

    public void LoadGallery() => OpenInDefaultStyle(SceneNames.Gallery);

    public void LoadSettings() => OpenInDefaultStyle(SceneNames.Settings);

    public void LoadTheme() => OpenInDefaultStyle(SceneNames.Theme);

    public void LoadWallpaper() => OpenInDefaultStyle(SceneNames.Wallpaper);

    public void LoadVip() => OpenInDefaultStyle(SceneNames.Vip);

    public void LoadMail() => OpenInDefaultStyle(SceneNames.Mail);

    static void OpenMainTab(int tab, string mode)
    {
        GlobalVariables.Set(GlobalVariables.MainSceneTypeIndex, tab);
        OpenChatList(mode);
    }

    /// <summary>
    /// A null mode keeps the current one. The tab index is not touched here, so only callers coming
    /// through OpenMainTab choose a tab.
    /// </summary>
    static void OpenChatList(string? mode)
    {
        GlobalVariables.Set(GlobalVariables.CurrentChatTypeId, 0);
        if (mode is not null)
            ChatMode.Enter(mode);
        Open(SceneNames.Main);
    }

    static void OpenInDefaultStyle(string scene)
    {
        GlobalVariables.Set(GlobalVariables.Styling, ChatMode.Default);
        Open(scene);
    }

    static void Open(string scene)
    {
        // Noted before the load, while the active scene is still the one being left. Going from
        // Homescreen to Chat stores "Homescreen"; "Prev" then reads that, stores "Chat" and loads
        // Homescreen.
        GlobalVariables.Set(GlobalVariables.LatestScene, Scenes.ActiveName);
        Scenes.Load(scene);
    }
}
