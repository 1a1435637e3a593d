namespace Lumivor.Game.Messenger.Listings;

/// <summary>A ranking panel that moves on and off the screen.</summary>
public sealed class MinigameRankingList : RestingOverlay
{
    public void Open() => MoveIn(0);

    public void Close() => MoveOut();
}
