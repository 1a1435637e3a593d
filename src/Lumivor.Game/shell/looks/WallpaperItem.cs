/*
 * Handles buying, fetching and activating a wallpaper. SetWallpaper either asks to buy or starts
 * the fetch, whose callback runs Activate; a successful purchase calls SetWallpaper again. Grant
 * records ownership in the wallpaper table and in a story variable.
 */
using Lumivor.Game.Shell.Wallpapers;

namespace Lumivor.Game.Shell.Looks;

/// <summary>A wallpaper on offer. Buying it activates it.</summary>
public sealed class WallpaperItem(Wallpaper wallpaper) : LookItem
{
    const string UnlockedVariable = "wallpapers_unlocked";

    protected override MediaRef<Texture> Preview => MediaRef.WallpaperPreview(wallpaper.filename ?? "");

    protected override int PreviewTries => 4;

    public void SetWallpaper()
    {
        if (available)
            DownloadWallpaper();
        else
            AppController.AskToBuy("buy_wallpaper_headline", "buy_wallpaper_text", price, BuyWallpaper);
    }

    public void BuyWallpaper()
    {
        // Buy has set available by the time it returns true, so this second call takes the
        // download branch instead of asking again.
        if (Buy(Grant))
            SetWallpaper();
    }

    public void DownloadWallpaper() => WallpaperChange.Fetch(wallpaper, () => Run(Activate));

    protected override void Choose() => SetWallpaper();

    void Grant()
    {
        wallpaperRepository.Update($"available = 1", $"id = {id}");
        // The list ends in a comma: "3," becomes "3,7," after buying id 7. Splitting before
        // comparing keeps id 7 from matching inside 17, and the check keeps an id from being
        // listed twice.
        var unlocked = variablesRepository.FindByName(UnlockedVariable)?.value ?? "";
        if (!unlocked.Split(',').Contains($"{id}"))
            variablesRepository.SetValue(UnlockedVariable, unlocked + id + ",");
    }

    async Task Activate()
    {
        WallpaperChange.Activate(wallpaper);
        // The wait also lets the dialog of a purchase close before the next one opens.
        await WaitUntil(() => !Database.GetDbManager().IsBusy);
        WallpaperChange.Announce(wallpaper);
    }
}
