/*
 * Shows a single day as a column with caption, currency picture and amount, plus a floating border
 * and checkmark. The constructor builds the fixed parts, Show fills in everything that depends on
 * the day and can be called again, and Week lays finished days out in rows.
 */
namespace Lumivor.Game.Minigames.Common;

/// <summary>One day of a daily reward's week: what it pays, and whether it is today's or already had.</summary>
public class StreakDay : Column
{
    const int DaysInARow = 4;
    const float Gutter = 20;

    readonly Label txtDay = new Label("Day", Text.Small) { Color = PuzzleLook.Soft }.Centered();
    readonly Label txtReward = new Label("Reward", new(44, 800)).Centered();
    readonly SceneObject imgCollectedBorder = new("CollectedBorder") { Floating = true, Radius = Rounding.M };
    readonly SceneObject imgCheckmark = new SceneObject("Checkmark")
    {
        Floating = true,
        Anchor = Anchor.TopRight,
        Position = new(12),
        Size = new(52),
        Radius = Corners.Round,
        Fill = PuzzleLook.Mint,
    }.Holding(Kit.TintedIcon("check", PuzzleLook.Ink, 38));

    public StreakDay(string currency)
        : base(nameof(StreakDay), Space.XS)
    {
        (Width, Padding, Radius, Fill) = (192, (Space.XS, Space.M), Rounding.M, SKColors.Black.WithOpacity(0.3f));
        this.Holding(txtDay, new Picture("Currency", currency, 88), txtReward, imgCollectedBorder, imgCheckmark);
    }

    /// <summary>
    /// Chunking leaves the remainder in the last row, so seven days make a row of four and a
    /// centred row of three.
    /// </summary>
    public static Column Week(IEnumerable<SceneObject> days) =>
        new Column("Days", Gutter).Holding(
            days.Chunk(DaysInARow).Select(row => new Row(gap: Gutter) { Justify = Align.Center }.Holding(row))
        );

    /// <param name="daysAhead">0 for today, negative for a day that has passed.</param>
    public void Show(string caption, int amount, int daysAhead, bool ticked)
    {
        (txtDay.Text, txtReward.Text) = (caption, $"{amount}");
        (imgCheckmark.Active, imgCollectedBorder.Active) = (ticked, daysAhead <= 0);
        // With daysAhead 0 the border is gold, with -1 it is mint and the day is dimmed, and with
        // 1 the border is hidden. The tick is independent of this and follows its own argument.
        imgCollectedBorder.Border = (daysAhead == 0 ? Accent.Gold : PuzzleLook.Mint, 5);
        Opacity = daysAhead < 0 ? 0.8f : 1;
    }
}
