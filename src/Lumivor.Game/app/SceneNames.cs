/*
 * Constants handed to Scenes.Load, so a value has to match the registered scene exactly. Many also
 * serve as destination names in SceneManaging, where changing a value changes the word that
 * buttons must send.
 */
namespace Lumivor.Game.App;

/// <summary>The names under which the scenes are registered.</summary>
public static class SceneNames
{
    public const string DownloadDb = "DownloadDb";
    public const string Backgroundload = "Backgroundload";
    public const string GenderChoice = "GenderChoice";
    public const string Homescreen = "Homescreen";
    public const string Chat = "Chat";
    public const string Main = "Main";
    public const string Profile = "Profile";
    public const string Phone = "Phone";
    public const string Gallery = "Gallery";
    public const string Shop = "Shop";
    /// <summary>
    /// The value has an underscore that the constant's name lacks.
    /// </summary>
    public const string ShopVariant2 = "Shop_Variant2";
    public const string Settings = "Settings";
    public const string Theme = "Theme";
    public const string Wallpaper = "Wallpaper";
    public const string Mail = "Mail";
    public const string Vip = "Vip";
    public const string VipList = "VipList";
    public const string VipLinkList = "VipLinkList";
    public const string VipGallery = "VipGallery";
    public const string Dev = "Dev";
    public const string Dbpatch = "Dbpatch";
    public const string Import = "Import";
    /// <summary>
    /// Registered under a path, unlike the scenes above. Buttons reach this one as "Games" and
    /// BlockPuzzle as "Minigame2".
    /// </summary>
    public const string TileBlast = "Minigames/Kubrant/Scenes/grid";
    public const string BlockPuzzle = "Minigames/BlockPuzzle/Scenes/Minigame2";
}
