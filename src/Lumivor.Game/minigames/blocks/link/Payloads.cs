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
public sealed record DataRedeem(string kind, string? claim_id = null) : DataParent;

/// <summary>Asks for the daily reward.</summary>
public sealed record DataPayoutData(bool ad_watched, string? claim_id = null) : DataParent;

/// <summary>A claim that needs nothing but its id, by which the server knows a retry.</summary>
public sealed record DataClaim(string claim_id) : DataParent;
