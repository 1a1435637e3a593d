namespace Lumivor.Game.Shell.Design;

public static partial class Kit
{
    public const float HeaderHeight = 168;

    /// <summary>A full screen: its children from top to bottom on the theme's background.</summary>
    public static Column Page(string name = "Page") => new Column(name).Themed(ThemeType.Primary);

    /// <summary>The bar at the top, empty.</summary>
    public static Row HeaderBar(string name = "Header") =>
        new Row(name, Space.S) { Height = HeaderHeight, Padding = new(Left: Space.S, Right: Space.M) }.Themed(
            ThemeType.HeaderBackground
        );

    /// <summary>The bar at the top, with the way back (by default to the home screen) and a title.</summary>
    public static Row Header(string titleKey, Action? back = null, params SceneObject?[] trailing) =>
        HeaderBar()
            .Holding([
                BackButton(back),
                Translated(titleKey, Text.Headline, name: "Title").Limited(1).Growing(),
                .. trailing,
            ]);

    public static SceneObject BackButton(Action? back = null) =>
        IconButton("Back", "back", Clicking(back ?? (() => SceneManaging.current.LoadHomescreen()))).AsBackButton();

    /// <summary>A card in the middle of a dimmed screen. It never outgrows the screen, so put long text in a scroll view.</summary>
    public static SceneObject Dialog(string name, params SceneObject?[] content) =>
        new SceneObject(name) { Fill = Accent.Scrim, Padding = Space.XL }.Holding(
            Card("Dialog", Space.L)
                .Set(card =>
                    (card.Anchor, card.Radius, card.Padding, card.MaxHeight) = (Anchor.Middle, Rounding.L, 56, 1700)
                )
                .Holding(content)
        );

    /// <summary>Buttons side by side in equal widths.</summary>
    public static Row ButtonRow(params SceneObject[] buttons) =>
        new Row("Buttons", Space.M) { Align = Align.Stretch }.Holding(buttons.Select(Growing));
}
