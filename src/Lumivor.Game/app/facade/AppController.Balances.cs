using Lumivor.Game.Minigames.Shop;

namespace Lumivor.Game.App.Facade;

public sealed partial class AppController
{
    /// <summary>Adds or takes Bics. When too few are left it changes nothing and, unless silent, offers the shop.</summary>
    public bool ChangeCurrency(int value, bool silent = false)
    {
        if (value < 0 && (long)SettingsRow.currency + value < 0)
        {
            // Deferred, since the caller is usually the button of the dialog that this one replaces.
            if (!silent)
                Wait(0.25f)
                    .Then(() =>
                        Ask("buy.not_enough_bics.title", "buy.not_enough_bics.text", SceneManaging.current.LoadShop)
                    );
            return false;
        }
        settingsRepository.Update($"currency = {Sum(SettingsRow.currency, value)}");
        // Shown once saved: a refused write leaves the balance as it was.
        Database.AfterCommit(GameEvents.DispatchCurrencyChange);
        return true;
    }

    /// <summary>Takes the price and grants what it buys in one transaction, so that neither happens alone.</summary>
    public bool Buy(int price, Action grant, bool silent = false) =>
        Database.Transaction(() =>
        {
            var paid = ChangeCurrency(-price, silent);
            if (paid)
                grant();
            return paid;
        });

    public bool ChangeDiamonds(int value)
    {
        if (value < 0 && (long)SettingsRow.currency_mg2 + value < 0)
            return false;
        settingsRepository.Update($"currency_mg2 = {Sum(SettingsRow.currency_mg2, value)}");
        Database.AfterCommit(GameEvents.DispatchCurrencyChange);
        return true;
    }

    /// <summary>Whoever spends a life checks first that there is one.</summary>
    public bool ChangeLifes(int value)
    {
        settingsRepository.Update($"lifes = {Sum(SettingsRow.lifes, value)}");
        Database.AfterCommit(GameEvents.DispatchLifesChange);
        return true;
    }

    public static void ShowPurchaseOverlayBics()
    {
        var overlay = Layer<PurchaseOverlayBics>();
        overlay?.Owner.Active = true;
        overlay?.Show();
    }

    public static void HidePurchaseOverlayBics() => Layer<PurchaseOverlayBics>()?.Owner.Active = false;

    // Amounts come from packs and the server; a huge one must not wrap a balance around.
    static int Sum(int balance, int change) => int.CreateSaturating((long)balance + change);
}
