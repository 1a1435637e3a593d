namespace Lumivor.Game.Messenger.Listings;

/// <summary>One entry of a ranking by story variable.</summary>
public sealed record RankingVariableItems(
    string name,
    string avatar,
    int points,
    bool highlighting,
    string variable_name,
    int chat_type_id,
    Variables? variable
);

/// <summary>The place for a ranking by story variable. Nothing fills it, so it hides itself.</summary>
public sealed class RankingVariableList : Component
{
    public List<RankingVariableItems> rankingItems { get; } = [];

    protected override void OnCreate() => Owner.Active = false;
}
