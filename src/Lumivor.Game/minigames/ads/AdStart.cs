namespace Lumivor.Game.Minigames.Ads;

/// <summary>What came of asking for an ad.</summary>
public enum AdStart
{
    Shown,
    NoneReady,
    NotPlayed,
}
