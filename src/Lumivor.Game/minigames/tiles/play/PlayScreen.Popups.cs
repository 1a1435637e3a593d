/*
 * Holds the popups of a running level: pause, out of moves, won and lost. ShowOutOfMoves either
 * adds moves and resumes the same round, or ends in Lose; ShowWon only displays a win that OnTap
 * has already recorded. Lose records the loss itself, then replaces whatever popup is open. Both
 * results are built by OpenResult, whose cross leads back to the level list.
 */
using Lumivor.Game.Minigames.Common;
using Lumivor.Game.Minigames.Tiles.Popups;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Play;

public sealed partial class PlayScreen
{
    /// <summary>
    /// Resume just destroys the popup, since pausing changes nothing in the round. Closing by the
    /// cross does the same; only GiveUp ends the attempt.
    /// </summary>
    void ShowPause()
    {
        var popup = TilePopup.Open(game, "Paused", Translate.makeTranslation("mg1.pause.title"));
        popup.Body.Holding(
            Note(Translate.makeTranslation("mg1.pause.text")),
            Pill("Resume", Translate.makeTranslation("mg1.pause.resume"), popup.Destroy, icon: "play"),
            Pill("GiveUp", Translate.makeTranslation("mg1.give_up"), () => Lose(Attempt.LossReason.GaveUp), Violet)
        );
    }

    void ShowOutOfMoves()
    {
        TileSounds.Play("Refuse");
        var popup = TilePopup.Open(game, "OutOfMoves", Translate.makeTranslation("mg1.outofmoves.title"));
        // Set before the content is built, because the GiveUp pill below takes the current value
        // of Dismissed. Cross, back key and pill then all count as a loss by lack of moves.
        popup.Dismissed = () => Lose(Attempt.LossReason.OutOfMoves);
        popup.Body.Holding(
            StillMissing(),
            Bright("Offer", Text.Title, Translate.Filled("mg1_outofmoves_amount", SettingsRow.turns_buy_amount)),
            CoinCounter().Set(counter => counter.Anchor = Anchor.Center),
            PriceButton("Buy", Translate.makeTranslation("mg1.buy"), SettingsRow.turns_buy_price, Buy),
            Attempt.MayWatchAd
                ? Pill(
                        "Watch",
                        Translate.makeTranslation("mg1.watch_ad"),
                        () => game.WatchAd(OnWatched),
                        Violet,
                        "video"
                    )
                    .Holding(Bright("Moves", Text.Action, $"+{SettingsRow.turns_adview}"))
                : null,
            Pill("GiveUp", Translate.makeTranslation("mg1.give_up"), popup.Dismissed, Panel)
        );

        void Buy()
        {
            // The moves are handed to Pay as the action to run for the price. When it answers
            // false, the popup stays open and the offer can be tried again.
            if (game.Pay(SettingsRow.turns_buy_price, Attempt.AddBoughtMoves))
                Resume();
        }

        void OnWatched(bool rewarded)
        {
            // An ad without a reward leaves the popup as it was, with buying and giving up still
            // possible.
            if (!rewarded)
                return;
            Attempt.AddAdMoves();
            Resume();
        }

        // Runs after the moves were added, so the scoreboard shows the new count. OnTap had
        // switched off both the board and the pause button when the round ended; without turning
        // them on again the level would be stuck.
        void Resume()
        {
            popup.Destroy();
            scoreboard.ShowMoves(Round.MovesLeft);
            board.TakesTaps = pause.Interactable = true;
        }
    }

    async Task ShowWon(int reward)
    {
        var popup = OpenResult("Won", "mg1.won.title", "avatar_3");
        var stars = StarRow(0, 170, Math.Clamp(Attempt.Row.stars_max, 0, 3));
        var next = Pill("Continue", Translate.makeTranslation("mg1.continue"), game.ShowLevels);
        popup.Body.Holding(
            stars,
            Bright("Score", Text.Headline, Translate.Filled("mg1.score", Round.FinalScore)),
            next
        );
        // Leaving is blocked until the stars and the reward have been shown, so the sequence does
        // not run on over a closed popup.
        next.Interactable = popup.CloseButton.Interactable = false;
        // Lights the earned stars from the left, 0.3 seconds apart. With 2 earned of 3, the third
        // stays empty and the loop takes about 0.6 seconds; with none it is skipped.
        foreach (var star in stars.Children.OfType<Picture>().Take(Attempt.Stars))
        {
            await Wait(0.3f);
            star.Show(Art("star"));
            _ = star.PopIn();
            game.Effects.Burst(Effects.CenterOf(star), Accent.Gold, count: 14);
            TileSounds.Play("Star");
        }
        // The reward was fixed when the win was recorded; at 0 no notice is opened.
        if (reward > 0)
        {
            await Wait(0.6f);
            Notices.Reward(game, CurrencyArt.Bics, reward, "mg1.reward.three_stars");
        }
        next.Interactable = popup.CloseButton.Interactable = true;
    }

    void Lose(Attempt.LossReason reason)
    {
        Attempt.RecordLoss(reason);
        TileSounds.Play("Lost");
        // Removes the popup from which the player gave up. It must come before OpenResult, or the
        // new result would be removed too.
        game.Popups.DestroyChildren();
        // An offer of 0 turns leaves out the ad pill.
        var bonus = gamelevelsRepository.GetNextBonusturn();
        OpenResult("Lost", "mg1.lost.title", "avatar_0")
            .Body.Holding(
                StillMissing(),
                PriceButton(
                    "Retry",
                    Translate.makeTranslation("mg1.retry"),
                    1,
                    () => game.Play(Attempt.Row),
                    currency: CurrencyArt.Life
                ),
                bonus > 0
                    ? Pill("BonusTurns", Translate.Filled("mg1.bonusturns.offer", bonus), OnBonusturn, Violet, "video")
                    : null
            );
    }

    /// <summary>
    /// Without a successful ad no turns are added and the lost popup stays open. After success the
    /// turns are stored with the level and the player returns to the level list, where PlayMenu
    /// shows them.
    /// </summary>
    void OnBonusturn() =>
        game.WatchAd(
            success =>
            {
                Log.Info("OnBonusturn. success: " + success);
                if (!success)
                    return;
                gamelevelsRepository.AddBonusturns(Attempt.LevelId);
                GameStats.SaveEvent(
                    "level_bonusturns_ad",
                    new { level_id = Attempt.LevelId, bonusturns = gamelevelsRepository.GetNextBonusturn() }
                );
                game.ShowLevels();
            },
            noAd: () => AppController.Tell("", "Keine Werbung verfügbar"),
            notPlayed: () => AppController.Tell("", "Werbung konnte nicht geladen werden")
        );

    /// <summary>
    /// Replacing Dismissed makes the cross and the back key leave for the level list instead of
    /// uncovering a finished board.
    /// </summary>
    TilePopup OpenResult(string name, string titleKey, string face)
    {
        var popup = TilePopup.Open(game, name, Translate.makeTranslation(titleKey));
        popup.Dismissed = game.ShowLevels;
        popup.Body.Add(TilePopup.Prize(Art(face)));
        return popup;
    }

    /// <summary>
    /// Targets already met are dropped: with Red at 3 and Blue at 0, only Red is shown.
    /// </summary>
    Column StillMissing() =>
        Card("Missing")
            .Holding(
                Note(Translate.makeTranslation("mg1.missing")),
                PlayMenu.Targets(Round.Missing.Where(target => target.Value > 0), 120)
            );
}
