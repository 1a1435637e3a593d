namespace Lumivor.Game.Minigames.Tiles.Levels;

/// <summary>One more life for good, for a visit to the store page. It is offered once.</summary>
public static class RateOffer
{
    const int MostLives = 6;
    const float StoreVisitSeconds = 10;

    static ShowOnce Offer => new("rate_game");

    /// <param name="ask">Opens a dialog: title, text, confirm, cancel, and whether it has a cancel button.</param>
    public static void Check(TileGame game, int starsNeeded, Action<string, string, Action, Action, bool> ask)
    {
        if (
            gamecategoriesRepository.GetActiveCategory() is not { } category
            || SettingsRow.lifes_max >= MostLives
            || !Offer.IsDue
            || gamelevelsRepository.CountEarnedStarsByCatId(category.id) < starsNeeded
        )
            return;
        var text = Translate.Filled("rateus.popup.content", SettingsRow.lifes_max, SettingsRow.lifes_max + 1);
        ask(Translate.makeTranslation("rateus.popup.title"), text, () => Accept(game), Offer.MarkDone, true);
    }

    static void Accept(TileGame game)
    {
        AppController.GotoStore();
        var maximum = Math.Min(MostLives, SettingsRow.lifes_max + 1);
        var lifes = maximum == SettingsRow.lifes + 1 ? maximum : SettingsRow.lifes;
        Database.Transaction(() =>
        {
            Offer.MarkDone();
            settingsRepository.Update($"lifes_max = {maximum}, lifes = {lifes}");
        });
        game.Wait(StoreVisitSeconds).Then(GameEvents.DispatchLifesChange);
    }
}
