namespace Lumivor.Game.Minigames.Ads;

/// <summary>A loaded ad, which can be shown once.</summary>
public interface IRewardedAd
{
    event Action? Closed;

    event Action<string>? FailedToOpen;

    bool CanShow { get; }

    string ResponseInfo { get; }

    void Show(Action rewardEarned);

    void Destroy();
}
