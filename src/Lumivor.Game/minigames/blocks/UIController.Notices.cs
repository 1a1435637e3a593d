using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Blocks.Popups;
using Lumivor.Game.Minigames.Blocks.Wallet;
using Lumivor.Game.Minigames.Common;

namespace Lumivor.Game.Minigames.Blocks;

// Dialogs, tips and flying diamonds.
public sealed partial class UIController
{
    const string TimeTipKey = "timeTip";

    // Under the tray on the shortest screen, so that a tip hides nothing that the player needs.
    readonly Label tipView = new Label("TipView", Text.Caption with { Weight = 600 })
    {
        Anchor = Anchor.BottomEdge,
        Margin = (Space.L, Space.S),
        Padding = (Space.L, Space.S),
        Radius = Rounding.M,
        Fill = Colors.Rgb(0xFFF4D6),
        Color = BlockKit.Ink,
        IgnoresInput = true,
        Active = false,
    }.Centered();
    Routine? tips;

    Vector2 ShopButtonGemsIcon => Effects.CenterOf(currencyBalanceButton.Gem);

    public void ShowMessage(string title, string message) =>
        new CommonDialogueInfo { title = title, message = message }.Show();

    public void QuitGamePopup() =>
        new CommonDialogueInfo
        {
            messageType = CommonDialogueMessageType.Confirmation,
            title = BlockKit.TextOf("mg2_txtQuitTitle"),
            message = BlockKit.TextOf("mg2_txtQuitConfirm"),
            txtPositiveButtonText = BlockKit.TextOf("mg2_txtNo"),
            txtNegativeButtonText = BlockKit.TextOf("mg2_txtYes"),
            onNegativeButtonPressedAction = QuitGame,
        }.Show();

    public void QuitGame() => Wait(0.5f).Then(Device.Minimise);

    public void ShowRatedgamesResetDialogue(string cost, Action<bool> callback) =>
        ratedgamesResetScreen.Show(new(cost, () => callback(true), () => callback(false)));

    /// <summary>Takes diamonds and lets them fly to what they buy, or opens the shop when there are too few.</summary>
    public bool Charge(int price, SceneObject bought)
    {
        var paid = CurrencyManager.Instance.DeductGems(price);
        if (paid)
            PlayDeductGemsAnimation(Effects.CenterOf(bought), 0.1f);
        else
            shopScreen.Activate();
        return paid;
    }

    public void PlayAddGemsAnimationAtPosition(Vector2 position, float delay) =>
        RuntimeEffectSpawnParent.Fly(BlockKit.Gem, position, ShopButtonGemsIcon, delay);

    public void PlayDeductGemsAnimation(Vector2 position, float delay) =>
        RuntimeEffectSpawnParent.Fly(BlockKit.Gem, ShopButtonGemsIcon, position, delay);

    public void ShowTimeModeTip()
    {
        if (Prefs.HasKey(TimeTipKey))
            return;
        ShowTips(async () =>
        {
            await ShowTip("mg2_txtTimeTip1", 5);
            Prefs.SetInt(TimeTipKey, 1);
            await ShowTip("mg2_txtTimeTip2", 7);
        });
    }

    public void ShowBombPlaceTip() => ShowTips(async () => await ShowTip("mg2_txtBombTip", 4.5f));

    public void HideTip()
    {
        tips?.Stop();
        tipView.Active = false;
    }

    void ShowTips(Func<Task> sequence)
    {
        HideTip();
        tips = Run(async () =>
        {
            await sequence();
            tipView.Active = false;
        });
    }

    Waiter ShowTip(string key, float seconds)
    {
        (tipView.Text, tipView.Active) = (BlockKit.TextOf(key), true);
        tipView.PopIn();
        return Wait(seconds);
    }

    void ShowBalanceIfWanted() => currencyBalanceButton.Shown = Named(Peek())?.ShowsBalance == true;
}
