/*
 * Shows the diamonds and opens the shop when tapped. CurrencyManager's signal starts CountTo,
 * which waits, then steps the number up or down to the new balance. Setting Shown fades the
 * display and, unless a count is running, refreshes the number from the wallet.
 */
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Common;

namespace Lumivor.Game.Minigames.Blocks.Wallet;

/// <summary>The diamond balance in the top corner. It counts towards a new one once the flying diamonds arrive.</summary>
public sealed class CurrencyDisplay : Row
{
    const int Steps = 10;

    readonly Label txtGemsBalance = new("Balance", new(46, 800));
    Routine? counting;
    /// <summary>
    /// The number on display, which lags behind the wallet during a count.
    /// </summary>
    int lastBalance;

    public CurrencyDisplay()
        : base(nameof(CurrencyDisplay), Space.S)
    {
        (Anchor, Margin, Padding, Height) = (Anchor.TopRight, new(Top: 52, Right: Space.L), (Space.M, 0), 104);
        (Radius, Fill, Opacity, Feedback) = (Corners.Round, PuzzleLook.Ink, 0, PressFeedback.Shrink);
        Border = (SKColors.White.WithOpacity(0.2f), 3);
        Tapped = InputManager.Gated(() => UIController.Instance.shopScreen.Activate());
        this.Holding(Gem, txtGemsBalance, Kit.TintedIcon("plus", PuzzleLook.Mint, 44));
        Script.Listen(CurrencyManager.OnCurrencyUpdated, CountTo);
    }

    public Picture Gem { get; } = new("Gem", CurrencyArt.Diamond, 64);

    public bool Shown
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            this.Fade(Opacity, value ? 1 : 0, 0.3f);
            // A running count is left alone, or the number would jump to the end and then be
            // counted on from there.
            if (value && counting is not { IsRunning: true })
                Show(CurrencyManager.Instance.GetCurrentGemsBalance());
        }
    }

    void Show(int balance) => txtGemsBalance.Text = BlockKit.Number(lastBalance = balance);

    void CountTo(int target)
    {
        // Stopped even if the target is already on display, as the old count would move away from
        // it.
        counting?.Stop();
        if (target == lastBalance)
            return;
        counting = Script.Run(async () =>
        {
            await Script.Wait(0.75f);
            _ = Gem.Bump();
            // Whole-number division: from 100 to 137 the step is 3, ten steps reach 130, and the
            // last Show sets 137. A change below 10 gives a step of 0 and appears at the end.
            var step = (target - lastBalance) / Steps;
            for (var i = 0; i < Steps; i++)
            {
                Show(lastBalance + step);
                BlockSounds.Play("GemChord", 0.15f);
                await Script.Wait(0.05f);
            }
            Show(target);
        });
    }
}
