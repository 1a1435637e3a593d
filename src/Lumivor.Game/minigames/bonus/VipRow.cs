/*
 * Lays out a VIP list line as picture, growing title and round disc with the action icon. The
 * components attached to it fill the parts in and restyle them as the item's state changes.
 */
namespace Lumivor.Game.Minigames.Bonus;

/// <summary>A line of a VIP list: a picture, a title and an icon for what a tap does.</summary>
public sealed class VipRow : Row
{
    readonly SceneObject disc = new("Action") { Size = new(96), Radius = Corners.Round };

    public VipRow(string name)
        : base(name, Space.M)
    {
        (Padding, Radius) = (Space.M, Rounding.M);
        // Set before the tint, which is chosen to be readable on this colour.
        disc.Fill = Theme.ColorOf(ThemeType.Highlight);
        addButton.Tint = Kit.ReadableOn(disc.Fill);
        this.Holding(itemIcon, itemText, disc.Holding(addButton)).Themed(ThemeType.Secondary);
    }

    public Picture itemIcon { get; } =
        new("ItemIcon", "Images/Content/Wallpaper/default/vip", 176) { Radius = Rounding.M, Fit = PictureFit.Cover };

    public Label itemText { get; } = Kit.Label("ItemText", Text.Action).Growing();

    public Picture addButton { get; } = new("AddButton", size: 50);

    public void ShowAction(string icon) => addButton.Show("Images/Ui/Generel/" + icon);

    /// <summary>
    /// Inserted at the disc's index, so it stands between title and disc.
    /// </summary>
    public void AddInfoButton(Action onTap) =>
        Insert(disc.SiblingIndex, Kit.IconButton("Info", "info", onTap, ThemeType.TextSecondary));

    public void GreyOut() => (disc.Fill, disc.Opacity, addButton.Tint) = (SKColors.Gray, 0.5f, SKColors.White);
}
