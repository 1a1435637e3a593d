/*
 * Runs one built-in ad from opening to closing. Open builds the page around a new component, whose
 * OnStart runs a tween that drives the countdown, the progress bar and a slow zoom of the picture.
 * When it ends, the reward counts as earned and the collect button becomes usable. Both that
 * button and the close button lead to Close, which destroys the page and then reports back.
 */
namespace Lumivor.Game.Minigames.Ads.House;

/// <summary>A full-screen ad with its countdown. The reward is reported on closing, when the game is back to show it.</summary>
public sealed class AdScreen : Component
{
    public const int Seconds = 5;

    readonly Label countdown = new("Countdown", Text.Caption) { Color = SKColors.White };
    readonly ProgressBar progress = new("Progress") { Color = Accent.Gold, Height = 10 };
    readonly Picture art;
    readonly SceneObject collect;
    readonly Action rewardEarned;
    readonly Action closed;
    /// <summary>
    /// Set only when the countdown has run out; Close reads it to decide whether there is a reward
    /// to report.
    /// </summary>
    bool isEarned;

    AdScreen(string spot, Action rewardEarned, Action closed)
    {
        (this.rewardEarned, this.closed) = (rewardEarned, closed);
        art = new Picture("Art", "Images/Ads/" + spot) { Fit = PictureFit.Cover, Floating = true };
        collect = Kit.Button("Collect", "ads.collect", Close, icon: "gift");
        // Locked until the countdown ends. The close button works throughout, at the price of the
        // reward.
        collect.SetUsable(false);
    }

    public static void Open(string spot, Action rewardEarned, Action closed)
    {
        var ad = new AdScreen(spot, rewardEarned, closed);
        var status = new Row("Status")
        {
            Padding = (Space.M, Space.S),
            Radius = Corners.Round,
            Fill = Accent.Scrim,
        };
        AdPages.Present(
            new Column("RewardedAd", Space.M)
            {
                Fill = SKColors.Black,
                Padding = Space.L,
                Clip = true,
            }
                .Holding(
                    ad.art.Set(art => art.Margin = -Space.L),
                    new Row { status.Holding(ad.countdown), new Spacer(), Kit.CloseButton(ad.Close) },
                    ad.progress,
                    new Spacer(),
                    new Label("Title", Text.Display, $"ads.{spot}.title") { Color = SKColors.White }
                        .Centered()
                        .With(new Translate()),
                    new Label("Slogan", Text.Body, $"ads.{spot}.text")
                    {
                        Color = SKColors.White,
                        Margin = new(Bottom: Space.XL),
                    }
                        .Centered()
                        .With(new Translate()),
                    ad.collect
                )
                .With(ad, new MusicFocus())
        );
    }

    /// <summary>
    /// The final text has to be set after the tween, whose steps keep writing the countdown to the
    /// same label.
    /// </summary>
    protected override void OnStart() =>
        Tween(Seconds, ShowProgress)
            .Then(() =>
            {
                isEarned = true;
                countdown.Text = Translate.makeTranslation("ads.earned");
                collect.SetUsable(true);
            });

    /// <summary>
    /// The share runs from 0 to 1. Halfway, the picture is at 1.04 of its size and 2.5 seconds are
    /// left, shown as 3: rounding up keeps a 1 on screen until the end.
    /// </summary>
    void ShowProgress(float share)
    {
        progress.Value = share;
        art.Scale = new(1 + 0.08f * share);
        var left = (int)MathF.Ceiling(Seconds * (1 - share));
        countdown.Text = Translate.Filled("ads.countdown", left);
    }

    void Close()
    {
        // Two buttons lead here, and a second press must not report the reward or the closing
        // again.
        if (!IsAlive)
            return;
        // The page goes first, so that the callbacks find the game in view. The reward comes
        // before closed, which makes AdmobAds discard this ad and load the next.
        Owner.Destroy();
        if (isEarned)
            Log.Guard(nameof(AdScreen), rewardEarned);
        // Called with or without a reward, since the next ad has to be loaded either way.
        closed();
    }
}
