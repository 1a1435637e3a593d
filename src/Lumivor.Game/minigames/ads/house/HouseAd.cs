/*
 * Ties one spot to the ad interface: Show either opens the ad screen and passes on its closing, or
 * reports a failure when HouseAds is set to fail.
 */
namespace Lumivor.Game.Minigames.Ads.House;

/// <summary>One showing of a built-in spot.</summary>
sealed class HouseAd(string spot) : IRewardedAd
{
    public event Action? Closed;

    public event Action<string>? FailedToOpen;

    public bool CanShow { get; private set; } = true;

    public string ResponseInfo => "house/" + spot;

    public void Show(Action rewardEarned)
    {
        // Cleared before the outcome is known, so a failed showing uses the ad up too.
        CanShow = false;
        if (HouseAds.FailsToOpen)
        {
            // Waits a frame, so that the caller's Show has returned before the failure arrives.
            Scenes.Root.Script.NextFrame().Then(() => FailedToOpen?.Invoke("The ad could not be opened."));
            return;
        }
        // Reached only when the ad opens; a failed one is not remembered as the last spot.
        HouseAds.NoteShown(spot);
        AdScreen.Open(spot, rewardEarned, () => Closed?.Invoke());
    }

    public void Destroy() => CanShow = false;
}
