/*
 * Checks which pictures, font and colour the active wallpaper gives to the screen, and what is
 * used where it has no part of its own. The test writes image files of distinct widths, stores one
 * active wallpaper and builds the elements that read it. The texture widths then reveal which file
 * each picture chose.
 */
using Lumivor.Game.Shell.Wallpapers;

namespace Lumivor.Game.Tests.Shell.Wallpapers;

public sealed class WallpaperDisplayTests : PhoneTest
{
    const int BuiltInIcon = 96;

    /// <summary>
    /// A name in icons wins over the wallpaper's own name for icons, so round gives 14 instead of
    /// 13. The default wallpaper shows no chat background, although a file of width 10 exists for
    /// it, and sets no font.
    /// </summary>
    [Theory]
    [InlineData("dunes", "", 12, 13, "Serif")]
    [InlineData("dunes", "round", 12, 14, "Serif")]
    [InlineData("default", "round", null, 14, null)]
    [InlineData("unknown", "", null, BuiltInIcon, "Serif")]
    public void ShowsThePartsThatTheActiveWallpaperHas(string name, string icons, int? chat, int icon, string? font)
    {
        // Each file is known by its width.
        string[] files =
        [
            "default_bg_chat.jpg",
            "picture.jpg",
            "dunes_bg_chat.jpg",
            "dunes_mail.png",
            "round_mail.png",
        ];
        // The widths run from 10 to 14 in the order of the list, so picture.jpg is 11 and
        // dunes_mail.png is 13.
        foreach (var (index, file) in files.Index())
            File.WriteAllBytes(InDataFolder(file), Png(10 + index, 10));
        game.AddRows(
            new Wallpaper
            {
                id = 1,
                is_active = 1,
                name = name,
                name_icons = icons,
                filename = "picture",
                font = "Serif",
                config = """{"appchange_background": "#ff0000"}""",
            }
        );
        Picture[] pictures = [ShowWallpaper.Build(), ShowWallpaperBgChat.Build(), ShowWallpaperIcon.Build("mail", 100)];
        var label = new Label("", Text.Body).With(
            new ShowWallpaperFont(),
            new UseWallpaperConfig(UseWallpaperConfig.AppChangeBackground)
        );
        OpenPage([.. pictures, label]);

        Assert.Equal([11, chat, icon], pictures.Select(picture => picture.Texture?.Width));
        Assert.Equal((font, SKColors.Red), (label.FontFamily, label.Fill));
    }
}
