namespace Lumivor.Game.App;

/// <summary>The codes that the game honours without asking the server.</summary>
public sealed record DeveloperCodes
{
    public string FastMode { get; init; } = "63098162";
    public string MailHint { get; init; } = "47318856";
    public string ResetTraits { get; init; } = "240715386";
    public string AllWallpapers { get; init; } = "31906573";

    /// <summary>Followed by the id of the node at which the story goes on.</summary>
    public string JumpToNodePrefix { get; init; } = "8164_";
}
