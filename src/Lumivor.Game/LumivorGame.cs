/*
 * Ties scene names to the methods that build them and opens the first scene. Start stores the
 * deployment, fills the register and then loads by name, in that order. From there on, a scene is
 * reached through its name in SceneNames, so callers need not know the class behind it.
 */
using Lumivor.Game.Delivery.Developer;
using Lumivor.Game.Delivery.Importer;
using Lumivor.Game.Delivery.Packs;
using Lumivor.Game.Delivery.Preload;
using Lumivor.Game.Delivery.Schema;
using Lumivor.Game.Messenger.Chat;
using Lumivor.Game.Messenger.Gallery;
using Lumivor.Game.Messenger.Tabs;
using Lumivor.Game.Minigames.Blocks;
using Lumivor.Game.Minigames.Bonus;
using Lumivor.Game.Minigames.Shop;
using Lumivor.Game.Minigames.Tiles;
using Lumivor.Game.Profile.Character;
using Lumivor.Game.Profile.Setting;
using Lumivor.Game.Shell.Dialpad;
using Lumivor.Game.Shell.Home;
using Lumivor.Game.Shell.Looks;
using Lumivor.Game.Shell.Mail;
using Lumivor.Game.Shell.Onboarding;

namespace Lumivor.Game;

/// <summary>The game's entry: all scenes by name, and the one it starts in.</summary>
public static class LumivorGame
{
    /// <summary>Call it once the device is started; the first scene is there after the next frame.</summary>
    public static void Start(Deployment deployment)
    {
        // Comes first because Config derives its server addresses and ad unit from it at each
        // read; a scene built earlier would get those of the empty default Deployment.
        Config.Deployment = deployment;
        RegisterScenes();
        // Only a name is passed, so its builder must be registered by now.
        Scenes.Load(SceneNames.DownloadDb);
    }

    /// <summary>
    /// Hands over the build methods without calling them, so no scene is built here. A new scene
    /// name needs its own line.
    /// </summary>
    public static void RegisterScenes()
    {
        Scenes.Register(SceneNames.DownloadDb, DownloadDbScene.Build);
        Scenes.Register(SceneNames.Backgroundload, BackgroundloadScene.Build);
        // Name and class differ here, as they do for Phone and GenderChoice below, so search by
        // the SceneNames constant.
        Scenes.Register(SceneNames.BlockPuzzle, Minigame2Scene.Build);
        Scenes.Register(SceneNames.Chat, ChatScene.Build);
        Scenes.Register(SceneNames.Gallery, GalleryScene.Build);
        Scenes.Register(SceneNames.TileBlast, TileBlastScene.Build);
        // One class serves both shop names, through separate build methods.
        Scenes.Register(SceneNames.Shop, ShopScene.Build);
        Scenes.Register(SceneNames.ShopVariant2, ShopScene.BuildVariant2);
        // The four Vip names share VipScenes, and each has its own method there; mixing them up
        // would still compile.
        Scenes.Register(SceneNames.Vip, VipScenes.BuildCategories);
        Scenes.Register(SceneNames.VipList, VipScenes.BuildItems);
        Scenes.Register(SceneNames.VipLinkList, VipScenes.BuildLinks);
        Scenes.Register(SceneNames.VipGallery, VipScenes.BuildFriendbook);
        Scenes.Register(SceneNames.Mail, MailScene.Build);
        Scenes.Register(SceneNames.Profile, ProfileScene.Build);
        Scenes.Register(SceneNames.Theme, ThemeContainer.Build);
        Scenes.Register(SceneNames.Wallpaper, WallpaperContainer.Build);
        Scenes.Register(SceneNames.Main, MainScene.Build);
        Scenes.Register(SceneNames.Settings, SettingsScene.Build);
        Scenes.Register(SceneNames.Phone, DialpadScene.Build);
        Scenes.Register(SceneNames.Dev, DevScene.Build);
        Scenes.Register(SceneNames.Dbpatch, DbpatchController.Build);
        Scenes.Register(SceneNames.Import, ImportScene.Build);
        Scenes.Register(SceneNames.GenderChoice, OnboardingScene.Build);
        Scenes.Register(SceneNames.Homescreen, HomeScene.Build);
    }
}
