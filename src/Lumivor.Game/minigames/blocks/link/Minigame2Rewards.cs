namespace Lumivor.Game.Minigames.Blocks.Link;

/// <summary>One reward.</summary>
/// <param name="kind">What earned it.</param>
/// <param name="kind_reward">What is paid.</param>
/// <param name="val_needed">The level or highscore that earns it.</param>
/// <param name="val_needed_2">The row id of the wallpaper or avatar.</param>
public sealed record Minigame2Rewards(
    string kind,
    string kind_reward,
    int quantity,
    string val_needed = "",
    string val_needed_2 = "",
    int quantity_vip = 0,
    bool can_unlock_vipreward_ads = false
)
{
    public const string Levelup = "levelup";
    public const string HighscoreReached = "highscore_reached";

    public static Minigame2Rewards From(Json reward) =>
        new(
            reward["kind"].Text(),
            reward["kind_reward"].Text(),
            reward["quantity"].Required().StrictInt(0),
            reward["val_needed"].Text(),
            reward["val_needed_2"].Text(),
            reward["quantity_vip"].Required().StrictInt(0),
            reward["can_unlock_vipreward_ads"].Bool()
        );

    /// <summary>The shorter form in which a reward is paid out.</summary>
    public static Minigame2Rewards FromPayout(Json reward) =>
        new(
            reward["kind"].Text(),
            reward["kind_reward"].Text(),
            reward["quantity"].StrictInt(),
            reward["val_needed"].Text(""),
            reward["val_needed_2"].Text()
        );
}
