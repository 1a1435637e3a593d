namespace Lumivor.Game.Shell.Looks;

/// <summary>A theme on offer. Buying it does not activate it; the next tap does.</summary>
public sealed class ThemeItem(string filename) : LookItem
{
    protected override MediaRef<Texture> Preview => MediaRef.ThemePreview(filename);

    public void SetTheme()
    {
        if (available)
            Run(Activate);
        else
            AppController.AskToBuy("buy_theme_headline", "buy_theme_text", price, BuyTheme);
    }

    public void BuyTheme() => Buy(() => themesRepository.Update($"available = 1", $"id = {id}"));

    protected override void Choose() => SetTheme();

    async Task Activate()
    {
        themesRepository.SetActive(id);
        await WaitUntil(() => !Database.GetDbManager().IsBusy);
        Theme.SetThemeValues(force: true);
        await NextFrame();
        // Elements take their colours when they are created.
        AppController.ShowLoadscreen(SceneNames.Theme);
    }
}
