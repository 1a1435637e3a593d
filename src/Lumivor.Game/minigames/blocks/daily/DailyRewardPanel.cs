using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Game.Minigames.Blocks.Look;

namespace Lumivor.Game.Minigames.Blocks.Daily;

/// <summary>One day of the streak.</summary>
public sealed class DailyRewardPanel : Column
{
    readonly Label txtDay = BlockKit.Words(null, Text.Small, BlockKit.Soft, "Day").Centered();
    readonly Label txtReward = new Label("Reward", new(44, 800)).Centered();
    readonly SceneObject imgCollectedBorder = new("CollectedBorder") { Floating = true, Radius = Rounding.M };
    readonly SceneObject imgCheckmark = new SceneObject("Checkmark")
    {
        Floating = true,
        Anchor = Anchor.TopRight,
        Position = new(12),
        Size = new(52),
        Radius = Corners.Round,
        Fill = BlockKit.Mint,
    }.Holding(Kit.TintedIcon("check", BlockKit.Ink, 38));

    public DailyRewardPanel()
        : base(nameof(DailyRewardPanel), Space.XS)
    {
        (Width, Padding, Radius, Fill) = (192, (Space.XS, Space.M), Rounding.M, SKColors.Black.WithOpacity(0.3f));
        this.Holding(txtDay, new Picture("Gem", BlockKit.Gem, 88), txtReward, imgCollectedBorder, imgCheckmark);
    }

    public void SetReward(int day, int currentDay, Minigame2Rewards reward)
    {
        txtDay.SetFormattedTextWithTag("mg2_txtDay_FR", day);
        txtReward.Text = $"{reward.quantity + reward.quantity_vip}";
        imgCheckmark.Active = imgCollectedBorder.Active = day <= currentDay;
        imgCollectedBorder.Border = (day == currentDay ? Accent.Gold : BlockKit.Mint, 5);
        Opacity = day < currentDay ? 0.8f : 1;
    }
}
