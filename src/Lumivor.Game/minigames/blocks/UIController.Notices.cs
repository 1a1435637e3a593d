/*
 * Shows what lies over the screens: dialogs, a tip bubble, flying diamonds and the balance button.
 * Charge ties a payment to its grant in one transaction, then plays the flight or opens the shop.
 * Tips share one label and one timer, so a new tip replaces the one on show. Push and Pop call
 * ShowBalanceIfWanted, which follows the top of the screen stack.
 */
using Lumivor.Game.Minigames.Blocks.Home;
using Lumivor.Game.Minigames.Blocks.Popups;
using Lumivor.Game.Minigames.Blocks.Wallet;
using Lumivor.Game.Minigames.Common;

namespace Lumivor.Game.Minigames.Blocks;

// Dialogs, tips and flying diamonds.
public sealed partial class UIController
{
    const string TimeTipKey = "timeTip";
    const float TipHeight = 54;

    static readonly Vector2 timeTipPosition = new(0, -300);
    static readonly Vector2 bombTipPosition = new(0, 520);

    readonly Label tipView = new Label("TipView", Text.Caption with { Weight = 600 })
    {
        MinHeight = TipHeight,
        Padding = (Space.M, 4),
        Radius = Rounding.M,
        Fill = Colors.Rgb(0xFFF4D6),
        Color = PuzzleLook.Ink,
        Shadow = 16,
        Active = false,
    }.Centered();
    /// <summary>
    /// Runs out when the bubble is due to hide. It is kept so that HideTip can cancel it, and it
    /// stays set after it has run out.
    /// </summary>
    Waiter? tip;

    Vector2 ShopButtonGemsIcon => Effects.CenterOf(currencyBalanceButton.Gem);

    public void ShowMessage(string title, string message) =>
        new CommonDialogueInfo { title = title, message = message }.Show();

    public void ShowRatedgamesResetDialogue(string cost, Action<bool> callback) =>
        new RatedgamesResetDialogueInfo(cost, () => callback(true), () => callback(false)).Show();

    /// <summary>Takes diamonds and lets them fly to what they buy, or opens the shop when there are too few.</summary>
    /// <param name="grant">Runs before the payment is committed, so that a kill cannot take the diamonds for nothing.</param>
    public bool Charge(int price, SceneObject bought, Action? grant = null)
    {
        var paid = Database.Transaction(() =>
        {
            // With too few diamonds the grant is not run, and the false that comes out of the
            // transaction leads to the shop.
            var deducted = CurrencyManager.Instance.DeductGems(price);
            if (deducted)
                grant?.Invoke();
            return deducted;
        });
        if (paid)
            PlayDeductGemsAnimation(Effects.CenterOf(bought), 0.1f);
        else
            shopScreen.Activate();
        return paid;
    }

    public void EnableCurrencyBalanceButton() => currencyBalanceButton.Shown = true;

    public void DisableCurrencyBalanceButton() => currencyBalanceButton.Shown = false;

    public void PlayAddGemsAnimationAtPosition(Vector2 position, float delay) =>
        RuntimeEffectSpawnParent.Fly(CurrencyArt.Diamond, position, ShopButtonGemsIcon, delay);

    public void PlayDeductGemsAnimation(Vector2 position, float delay) =>
        RuntimeEffectSpawnParent.Fly(CurrencyArt.Diamond, ShopButtonGemsIcon, position, delay);

    public void ShowTimeModeTip()
    {
        // The second tip is chained behind the step that hides the first; the other way round,
        // that step would hide the second at once.
        if (!Prefs.HasKey(TimeTipKey))
            ShowTipWithTextIdAtPosition(timeTipPosition, Anchor.Top, "mg2_txtTimeTip1", 5).Then(ShowTimeModeTip2);
    }

    public void ShowTimeModeTip2()
    {
        ShowTipWithTextIdAtPosition(timeTipPosition, Anchor.Top, "mg2_txtTimeTip2", 7);
        // Written only when the second tip comes up, so until then the next call begins with the
        // first again. Only the key's presence is tested.
        Prefs.SetInt(TimeTipKey, 1);
    }

    public void ShowBombPlaceTip() =>
        ShowTipWithTextIdAtPosition(bombTipPosition, Anchor.Bottom, "mg2_txtBombTip", 4.5f);

    public Waiter ShowTipWithTextIdAtPosition(Vector2 tipPosition, Anchor anchor, string tipText, float seconds) =>
        ShowTipAtPosition(tipPosition, anchor, Translate.makeTranslation(tipText), seconds);

    /// <summary>The bubble reaches from the position towards the anchor's edge, so that it stays off the board.</summary>
    public Waiter ShowTipAtPosition(Vector2 tipPosition, Anchor anchor, string tipText, float seconds)
    {
        // Stops the old timer first. Otherwise a tip shown 2 seconds into a 5-second one would
        // vanish after 3.
        HideTip();
        (tipView.Text, tipView.Anchor, tipView.Active) = (tipText, anchor, true);
        // Moves the bubble by its own height towards zero: -300 becomes -246, and 520 becomes 466.
        // A Y of 0 stays as it is.
        tipView.Position = tipPosition with { Y = tipPosition.Y - Math.Sign(tipPosition.Y) * TipHeight };
        tipView.PopIn();
        // The waiter is returned so that a caller can chain what follows the tip.
        return tip = Wait(seconds).Then(() => tipView.Active = false);
    }

    public void HideTip()
    {
        tip?.Cancel();
        tipView.Active = false;
    }

    // The game stays in the middle of a tall screen, and its tips with it.
    SceneObject TipArea() =>
        new SceneObject("Tips")
        {
            Anchor = Anchor.Middle,
            Height = Screen.MinHeight,
            IgnoresInput = true,
        }.Holding(tipView);

    void ShowBalanceIfWanted()
    {
        // With no screen found, the comparison of null with true is false, so the button goes off.
        if (Named(Peek())?.ShowsBalance == true)
            EnableCurrencyBalanceButton();
        else
            DisableCurrencyBalanceButton();
    }
}
