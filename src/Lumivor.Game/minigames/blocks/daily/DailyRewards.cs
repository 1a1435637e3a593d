/*
 * Shows the week's tiles and collects the current day's diamonds through a claim to the server.
 * Opening fills the tiles and locks the buttons for three seconds; a press then leads, directly or
 * through an ad, to OnPayoutDailyReward. Payout books the reward from the reply, while ShowPaid
 * only displays it, so the booking does not need an open popup. isCollecting keeps a second claim
 * out until the first fails or is given up, or the popup opens anew.
 */
using System.Globalization;
using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Blocks.Wallet;
using Lumivor.Game.Minigames.Common;

namespace Lumivor.Game.Minigames.Blocks.Daily;

/// <summary>The popup that pays the day's diamonds, plainly or with a bonus for an ad.</summary>
public sealed class DailyRewards : BlockScreen
{
    public const string URL_PAYOUT = "minigame2/dailyRewardPayout";
    const int Days = 7;

    readonly DailyRewardPanel[] allDayRewards = [.. Enumerable.Range(0, Days).Select(_ => new DailyRewardPanel())];
    readonly SceneObject loading = BlockKit.Spinner();
    readonly Label txtPaid = new Label("Paid", new(120, 800)) { Color = Accent.Gold }.Centered();
    readonly SceneObject buttons;
    Waiter? enabling;
    /// <summary>
    /// Stays true after a successful payout, too; the next opening clears it through
    /// PrepareDailyRewardScreen.
    /// </summary>
    bool isCollecting;

    public DailyRewards()
    {
        buttons = new Column("Buttons", Space.M)
        {
            BlockKit.Button("Collect", "Belohnung abholen", OnContinueButtonPressed),
            BlockKit.Button("CollectWithAd", "Belohnung+Bonus abholen (Ad)", OnPlayAd, BlockKit.Blue),
        };
        // Buttons, spinner and paid sum share one area as high as two buttons and their gap, so
        // that the dialog keeps its height when they change places.
        Become(
            BlockKit.Dialog(
                "DailyRewardScreen",
                BlockKit.Title("mg2_txtDailyTitle"),
                Deactivate,
                BlockKit.Paragraph("mg2_txtDailyText"),
                StreakDay.Week(allDayRewards),
                new SceneObject("Action") { MinHeight = 2 * Kit.TouchSize + Space.M }.Holding(buttons, loading, txtPaid)
            )
        );
    }

    public override bool ShowsBalance => true;

    /// <summary>
    /// The streak counts finished days, so a streak of 3 means day 4, and no player means day 1. It
    /// is worked out anew on each read and can change while a claim is under way.
    /// </summary>
    static int CurrentDay => (Minigame2Controller.minigame2Player?.daily_streak ?? 0) + 1;

    public void PrepareDailyRewardScreen(int currentRewardDay)
    {
        Log.Info("PrepareDailyRewardScreen. currentRewardDay " + currentRewardDay);
        foreach (var (index, tile) in allDayRewards.Index())
        {
            // Tiles beyond the server's list are hidden. The list counts from 0 and the days from
            // 1.
            tile.Active = index < Minigame2Controller.dailyRewards.Count;
            if (tile.Active)
                tile.SetReward(index + 1, currentRewardDay, Minigame2Controller.dailyRewards[index]);
        }
        SetCollecting(false);
    }

    public void OnContinueButtonPressed() => OnPayoutDailyReward(adWatched: false);

    public void OnPlayAd()
    {
        // Nothing has been claimed yet if the ad does not start, so both buttons stay for another
        // try.
        if (AdmobAds.Instance.TryShow(OnPlayAdFinished) != AdStart.Shown)
            ShowPlayAdError();
    }

    /// <summary>An ad that failed to open still pays the plain reward.</summary>
    public void OnPlayAdFinished(bool success) => OnPayoutDailyReward(adWatched: success);

    public static void ShowPlayAdError() =>
        Ui.ShowMessage(
            Translate.makeTranslation("Fehlgeschlagen"),
            Translate.makeTranslation("Werbung konnte nicht abgespielt werden.")
        );

    public void EnableContinueButton() => SetUsable(true);

    public void OnPayoutDailyReward(bool adWatched)
    {
        // An ad can report back after the popup is gone, or while a claim is already running.
        if (isCollecting || !IsAlive)
            return;
        SetCollecting(true);
        // The day's claim: asking again after a lost answer gets that answer, whatever the ad did this time.
        Minigame2Controller.current?.Claim(
            URL_PAYOUT,
            $"{CurrentDay}",
            claimId => new DataPayoutData(adWatched, claimId),
            reply => ShowPaid(RewardIn(reply)),
            failed: () => SetCollecting(false),
            gaveUp: () => SetCollecting(false),
            shows: () => IsOpen
        );
    }

    /// <summary>Pays the day's diamonds and remembers the day as collected. The day is the claim's subject.</summary>
    public static Payout Payout { get; } =
        new(
            (claim, reply) =>
            {
                // Both values are read before the action is handed back, so a bad day or an
                // unsuccessful reply throws before anything is booked. The day comes from the
                // claim because CurrentDay may have moved on.
                var (day, reward) = (int.Parse(claim.subject, CultureInfo.InvariantCulture), RewardIn(reply));
                return () =>
                {
                    settingsRepository.Update($"mg2_dailyreward_day = {day}");
                    AppController.current?.ChangeDiamonds(reward);
                };
            }
        )
        {
            Arrived = (_, reply) =>
                $"{Translate.makeTranslation("mg2_txtLateRewardText")}\n{BlockKit.Diamonds(RewardIn(reply))}",
        };

    public void PayoutDailyReward(int reward)
    {
        // Keeps the collected day and the diamonds together, so that neither is stored without the
        // other. The sum is shown only afterwards.
        Database.Transaction(() =>
        {
            settingsRepository.Update($"mg2_dailyreward_day = {CurrentDay}");
            CurrencyManager.Instance.AddGems(reward);
        });
        ShowPaid(reward);
    }

    /// <summary>
    /// A reply without success throws instead of counting as a reward of 0. The cast drops
    /// decimals: 12.9 pays 12.
    /// </summary>
    static int RewardIn(Json reply) =>
        reply["success"].IsTrue ? (int)reply["data"]["reward"].Double() : throw reply["success"].Expected("true");

    void ShowPaid(int reward)
    {
        // A popup closed in the meantime leaves the telling to the claim's own notice.
        if (!IsAlive || !IsOpen)
            return;
        BlockSounds.Play("Gems");
        (loading.Active, buttons.Active, txtPaid.Text) = (false, false, "+" + BlockKit.Number(reward));
        txtPaid.PopIn();
        // Day 8 would look up index 7, past the last tile, and get null; the sum is then shown
        // without a flight.
        if (allDayRewards.ElementAtOrDefault(CurrentDay - 1) is { IsInPlay: true } today)
            Ui.PlayAddGemsAnimationAtPosition(Effects.CenterOf(today), 0);
        // Does nothing if the player has closed the popup by then.
        Wait(1.2f).Then(Deactivate);
    }

    protected override void OnShown()
    {
        SetUsable(false);
        txtPaid.Text = "";
        PrepareDailyRewardScreen(CurrentDay);
        // Starts after the buttons have been locked above, and unlocks them when it runs out.
        enabling = Wait(3).Then(EnableContinueButton);
    }

    /// <summary>
    /// A timer left running would unlock the next opening too early: closed after 1 second and
    /// reopened at once, the buttons would be free after 2.
    /// </summary>
    protected override void OnHidden() => enabling?.Cancel();

    /// <summary>
    /// Spinner and buttons are opposites, so one call sets both along with the flag.
    /// </summary>
    void SetCollecting(bool collecting) =>
        (isCollecting, loading.Active, buttons.Active) = (collecting, collecting, !collecting);

    void SetUsable(bool usable)
    {
        foreach (var button in buttons.Children)
            button.SetUsable(usable);
    }
}
