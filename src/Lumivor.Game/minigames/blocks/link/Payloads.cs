namespace Lumivor.Game.Minigames.Blocks.Link;

/// <summary>The end of a game.</summary>
public sealed record DataSessionFinishData(
    string session_token,
    bool game_won = false,
    string? gameover_reason = null,
    int points_earned = 0,
    bool ad_watched = false,
    int continues_diamonds = 0,
    int continues_ads = 0
) : DataParent;

/// <summary>Asks for the pending rewards of one kind.</summary>
public sealed record DataRedeem(string kind) : DataParent;

/// <summary>Asks for the daily reward.</summary>
public sealed record DataPayoutData(bool ad_watched) : DataParent;
