/*
 * Shows the pending rewards of one kind and redeems them with a claim. SetData fills the popup and
 * has to come before OnRedeem, which sends the claim through Minigame2Controller and waits behind
 * a spinner. Payout turns the reply into the action that credits it, while Receive only animates,
 * refreshes the rankings and closes.
 */
using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Common;

namespace Lumivor.Game.Minigames.Blocks.Home;

/// <summary>Collects the pending rewards of one kind.</summary>
public sealed class RewardPopupScreen : BlockScreen
{
    public const string URL_REDEEM = Minigame2Controller.URL_REWARDS_FETCH;

    readonly Label txtKind = BlockKit.Paragraph();
    readonly Label GoalTxt = new Label("Goal", BlockKit.Figure) { Color = Accent.Gold }.Centered();
    readonly Label RewardTxt = new Label("Reward", Text.Headline).Centered();
    readonly SceneObject Loading = BlockKit.Spinner();
    readonly SceneObject SubmitBtn;
    /// <summary>
    /// OnRedeem reads the first entry, so a list with at least one reward has to be set before the
    /// button is used.
    /// </summary>
    List<Minigame2Rewards> Rewards = [];

    public RewardPopupScreen() =>
        Become(
            BlockKit.Dialog(
                nameof(RewardPopupScreen),
                BlockKit.Title("mg2_txtReward"),
                Deactivate,
                new Picture("Trophy", "Images/Blocks/trophy", 260),
                new Column { txtKind, GoalTxt },
                BlockKit.Panel("Rewards").Holding(RewardTxt),
                SubmitBtn = BlockKit.Button("SubmitBtn", "Belohnung abholen", OnRedeem),
                Loading
            )
        );

    public override bool ShowsBalance => true;

    /// <summary>False, with nothing changed, when a goal is no number.</summary>
    public bool SetData(List<Minigame2Rewards> rewards)
    {
        // Every goal is parsed before a field is touched, so one null can reject the whole list.
        // Goals "5" and "12" are accepted and later show 12; "5" and "x" return false.
        int?[] goals = [.. rewards.Select(reward => int.TryParse(reward.val_needed, out var goal) ? goal : (int?)null)];
        if (goals.Contains(null))
            return false;
        Rewards = rewards;
        // The first entry speaks for the whole list, which is expected to hold one kind.
        txtKind.SetTextWithTag(
            rewards is [{ kind: Minigame2Rewards.Levelup }, ..] ? "txtLevelReached" : "txtHighscoreReached"
        );
        // The maximum of an empty nullable sequence is null, hence the fallback to 0.
        GoalTxt.Text = $"{goals.Max() ?? 0}";
        RewardTxt.Text = Listed(rewards);
        (SubmitBtn.Active, Loading.Active) = (true, false);
        return true;
    }

    public void OnRedeem()
    {
        (SubmitBtn.Active, Loading.Active) = (false, true);
        Log.Info("RewardPopupScreen :: OnRedeem");
        var kind = Rewards[0].kind;
        // The kind serves as the claim's subject and as part of its payload. Passing gaveUp lets a
        // missing answer close the popup without the request error; a refusal also closes it, but
        // raises that error.
        Minigame2Controller.current?.Claim(
            URL_REDEEM,
            kind,
            claimId => new DataRedeem(kind, claimId),
            Receive,
            failed: Deactivate,
            gaveUp: Deactivate,
            shows: () => IsOpen
        );
    }

    /// <summary>Pays what the server hands out for one kind.</summary>
    public static Payout Payout { get; } =
        new(
            (_, reply) =>
            {
                // Read outside the returned action, so an unreadable reply throws before anything
                // is credited.
                var paid = Paid(reply);
                return () => Minigame2Controller.Unlock(paid);
            }
        )
        {
            Arrived = (_, reply) => $"{Translate.makeTranslation("mg2_txtLateRewardText")}\n{Listed(Paid(reply))}",
        };

    static List<Minigame2Rewards> Paid(Json reply) =>
        [.. reply["data"].Object()["rewards"].ItemsOrEmpty().Select(Minigame2Rewards.FromPayout)];

    static string Listed(IEnumerable<Minigame2Rewards> rewards) =>
        string.Join(
            '\n',
            rewards.Select(reward => $"{reward.quantity}x {Translate.makeTranslation(reward.kind_reward)}")
        );

    void Receive(Json reply)
    {
        var paid = Paid(reply);
        // The animation starts at the reward text, so it is played only while the popup is open.
        if (IsOpen && paid.Exists(reward => reward.kind_reward == "diamonds"))
            Ui.PlayAddGemsAnimationAtPosition(Effects.CenterOf(RewardTxt), 0);
        // The pending list still holds what was just claimed until the server sends a new one.
        Minigame2Controller.current?.RefreshRankingsFromServer();
        Deactivate();
    }
}
