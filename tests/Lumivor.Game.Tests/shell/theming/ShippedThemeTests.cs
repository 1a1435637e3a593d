/*
 * Measures the contrast between text and surface colours in the themes that ship with the game.
 * The pairs table says which text slot is checked on which surfaces, and the test runs it against
 * each row of the themes table. Failing combinations are collected as messages, so one run reports
 * them all.
 */
using static Lumivor.Game.Shell.Theming.ThemeType;

namespace Lumivor.Game.Tests.Shell.Theming;

public sealed class ShippedThemeTests
{
    static readonly (ThemeType Text, ThemeType[] Surfaces)[] pairs =
    [
        (TextDefault, [Primary, Secondary, Background, HeaderBackground, NavigationBackground, DecisionDivider]),
        (TextSecondary, [Primary, Secondary, Background, HeaderBackground, NavigationBackground, MessageLeft]),
        (TextHighlight, [Primary, Secondary, HeaderBackground, NavigationBackground, MessageLeft]),
        (HomescreenText, [Background]),
        (MessageLeftText, [MessageLeft]),
        (MessageClockLeftText, [MessageLeft]),
        (MessageRightText, [MessageRight]),
        (MessageClockRightText, [MessageRight]),
    ];

    [Fact]
    public void TextIsReadableInEveryTheme()
    {
        using var game = new TestGame();
        game.InstallShippedContent();
        var themes = Database.GetDbManager().Query<Themes>($"SELECT * FROM themes");

        // Without any rows the query below would be empty too and the test would pass without
        // checking anything.
        Assert.NotEmpty(themes);
        // The limit of 4.5 : 1 is the WCAG AA minimum for text of normal size.
        Assert.Empty(
            from theme in themes
            from pair in pairs
            from surface in pair.Surfaces
            let contrast = Colors.Contrast(ColorOf(theme, pair.Text), ColorOf(theme, surface))
            where contrast < 4.5f
            select $"Theme {theme.id}: {pair.Text} on {surface} has {contrast:F1} : 1"
        );
    }

    /// <summary>
    /// The slot's name is the key in the theme's JSON. A colour that cannot be parsed fails the
    /// test here.
    /// </summary>
    static SKColor ColorOf(Themes theme, ThemeType slot) =>
        Assert.NotNull(Colors.Parse(Json.Parse(theme.description, "theme")[slot.ToString()].Text()));
}
