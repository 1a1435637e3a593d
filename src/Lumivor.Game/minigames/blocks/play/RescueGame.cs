/*
 * Lets the player buy a lost game back. Offer fills in the texts and opens the dialog; a watched
 * ad or a payment in diamonds ends in Rescue, which revives the game and closes, while Decline
 * leads to game over. The three flags describe a single showing and are reset in OnHidden.
 */
using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Puzzles.Blocks;

namespace Lumivor.Game.Minigames.Blocks.Play;

/// <summary>Offers to go on with a lost game, for an ad or for diamonds.</summary>
public sealed class RescueGame : BlockScreen
{
    readonly Label txtTitle = BlockKit.Title();
    readonly Label txtEffect = BlockKit.Paragraph();
    readonly Label txtRescueGemAmount;
    readonly SceneObject gemsIcon;
    readonly SceneObject BtnRescueWithAds;
    /// <summary>
    /// Set when a charge was refused, so that ReattemptRescueWithGems can try again while this
    /// dialog is still open.
    /// </summary>
    bool attemptedRescueWithGems;
    bool isRescueDone;
    /// <summary>
    /// True from the payment until the dialog hides. It blocks a second payment, an ad and
    /// declining while the rescue is on its way.
    /// </summary>
    bool isPaid;

    public RescueGame() =>
        Become(
            BlockKit.Dialog(
                "RescueGame",
                txtTitle,
                Decline,
                Kit.IconDisc("heart-full", 200, BlockKit.Red),
                txtEffect,
                BlockKit
                    .Button("RescueWithGems", "mg2_txtRescue", RescueWithGems)
                    .Holding(BlockKit.Price(out txtRescueGemAmount).As(out gemsIcon)),
                BtnRescueWithAds = BlockKit.Button(
                    "RescueWithAds",
                    "mg2_txtRescueAd",
                    RescueWithAd,
                    BlockKit.Blue,
                    "video"
                ),
                BlockKit.Button("GiveUp", "mg2_txtGiveUp", Decline, BlockKit.Plain)
            )
        );

    public override bool ShowsBalance => true;

    public void Offer(GameOverReason reason)
    {
        txtTitle.SetTextWithTag(InGameMessage.TagOf(reason));
        // The tag comes from the enum name: TIME_OVER gives mg2_rescue_time_over. The seconds are
        // cut to a whole number for the text.
        txtEffect.SetFormattedTextWithTag(
            "mg2_rescue_" + reason.ToString().ToLowerInvariant(),
            (int)GamePlayUI.timeModeRescueTimer
        );
        Activate();
    }

    public void ReattemptRescueWithGems()
    {
        if (attemptedRescueWithGems)
            RescueWithGems();
    }

    /// <summary>
    /// The answer comes after the ad, when the dialog may have closed or diamonds may have been
    /// paid; it then counts for nothing.
    /// </summary>
    public void OnRewardedAdRewarded(bool earned)
    {
        if (!earned || !IsOpen || isPaid)
            return;
        Minigame2Controller.minigame2session?.continues_ads += 1;
        Rescue();
    }

    public override void OnBack() => Decline();

    protected override void OnShown()
    {
        Ui.gameScreen.PauseGame();
        var settings = Minigame2Controller.minigame2Settings;
        txtRescueGemAmount.Text = $"{settings?.can_continue_price}";
        // With no session or no settings the comparison is false, and the ad button is dimmed and
        // disabled.
        var mayWatch =
            AdmobAds.Instance.IsAdReady()
            && Minigame2Controller.minigame2session?.continues_ads < settings?.can_continue_ads_amount;
        (BtnRescueWithAds.Interactable, BtnRescueWithAds.Opacity) = (mayWatch, mayWatch ? 1 : 0.2f);
    }

    protected override void OnHidden()
    {
        // After a decline the game stays ended, so it is not resumed.
        if (isRescueDone)
            Ui.gameScreen.ResumeGame();
        attemptedRescueWithGems = isRescueDone = isPaid = false;
    }

    void RescueWithAd()
    {
        if (!isPaid)
            AdmobAds.Instance.TryShow(OnRewardedAdRewarded);
    }

    void RescueWithGems()
    {
        if (isPaid || Minigame2Controller.minigame2Settings is not { } settings)
            return;
        // The rescued game is saved with the payment: a kill while the diamonds fly must not take them for nothing.
        isPaid = Ui.Charge(settings.can_continue_price, gemsIcon, Ui.gameScreen.SaveRescuedProgress);
        // A refused charge leaves isPaid false, so the dialog stays usable and the attempt is
        // remembered.
        attemptedRescueWithGems = !isPaid;
        if (isPaid)
            Wait(1.5f).Then(ResumeGameWithRescue);
    }

    void ResumeGameWithRescue()
    {
        Minigame2Controller.minigame2session?.continues_diamonds += 1;
        InputManager.Instance.DisableTouchForDelay(1);
        Rescue();
    }

    /// <summary>
    /// The order matters: Deactivate leads to OnHidden, which resumes the game only if isRescueDone
    /// is set, and the clock starts only if the game has already been revived.
    /// </summary>
    void Rescue()
    {
        isRescueDone = true;
        Ui.gameScreen.OnRescueSuccessful();
        Deactivate();
    }

    /// <summary>
    /// Once paid, closing, giving up and going back are ignored, or the player would lose a rescue
    /// already charged for.
    /// </summary>
    void Decline()
    {
        if (isPaid)
            return;
        Ui.gameScreen.OnRescueCancelled();
        Deactivate();
    }
}
