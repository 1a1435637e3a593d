/*
 * Checks which colour a themed element receives from the active theme, the chat style and its own
 * options. The constructor stores three themes built by Row and activates the first. Tests then
 * enter a style or switch the theme, show an element and compare its fill.
 */
using System.Text.Json;

namespace Lumivor.Game.Tests.Shell.Theming;

public sealed class ThemeTests : PhoneTest
{
    public ThemeTests()
    {
        // Slots that are not named here are #111111. Theme 3 has a null colour, which makes it
        // incomplete.
        game.AddRows(
            Row(1, ("TextHighlight", "#00ff00"), ("Highlight", "#0000ff80")),
            Row(2, ("Primary", "#222222")),
            Row(3, ("Primary", "#333333"), ("AppOpenerVip", null))
        );
        themesRepository.SetActive(1);
    }

    /// <summary>
    /// MessageLeft is stored as #111111 and comes out with the alpha e3. In the loveradar style it
    /// takes that palette's colour, unless onlyDefault holds it to the default one. A forced style
    /// wins over onlyDefault, as the last case shows.
    /// </summary>
    [Theory]
    [InlineData("default", ThemeType.OnlineStatus, false, null, "#00ff00")]
    [InlineData("default", ThemeType.SubnavCurrentBg, false, null, "#0000ff80")]
    [InlineData("default", ThemeType.GradientColor, false, null, "#000000")]
    [InlineData("default", ThemeType.MessageLeft, false, null, "#111111e3")]
    [InlineData("loveradar", ThemeType.MessageLeft, false, null, "#1d3149")]
    [InlineData("loveradar", ThemeType.MessageLeft, true, null, "#111111e3")]
    [InlineData("default", ThemeType.Primary, true, "loveradar", "#0a1420")]
    public void ColoursFromTheStylesPalette(string style, ThemeType slot, bool onlyDefault, string? force, string color)
    {
        ChatMode.Enter(style);
        var box = new SceneObject().Themed(slot, onlyDefault, force);
        OpenPage(box);

        Assert.Equal(Colors.Parse(color), box.Fill);
    }

    [Theory]
    [InlineData("loveradar")]
    [InlineData("unknown")]
    public void ASlotWithoutAColourLeavesTheElementAlone(string style)
    {
        ChatMode.Enter(style);
        var box = new SceneObject { Fill = SKColors.Red };
        game.Show(box.With(new Theme(ThemeType.HomescreenText, ComponentTypes.Images)));

        Assert.Equal(SKColors.Red, box.Fill);
        Assert.Contains(game.Logged, entry => entry.Message.StartsWith("THEME ERROR. "));
    }

    /// <summary>
    /// Theme 3 lacks a colour and theme 99 has no row, so new elements keep the #111111 of theme 1.
    /// </summary>
    [Theory]
    [InlineData(2, "#222222")]
    [InlineData(3, "#111111")]
    [InlineData(99, "#111111")]
    public void OnlyACompleteThemeTakesOverAndOnlyForNewElements(int id, string color)
    {
        var before = new SceneObject().Themed(ThemeType.Primary);
        OpenPage(before);
        themesRepository.SetActive(id);
        var after = Scenes.Add(new SceneObject().Themed(ThemeType.Primary));

        // The element shown before the switch keeps its colour in each case, even when theme 2
        // takes over.
        Assert.Equal((Colors.Rgb(0x111111), Colors.Parse(color)), (before.Fill, after.Fill));
    }

    static Themes Row(int id, params (string Key, string? Color)[] changes)
    {
        // Each slot gets a colour first, so a theme is complete unless a change sets one to null.
        // The explicit return type lets the dictionary hold that null.
        var colors = Enum.GetNames<ThemeType>().ToDictionary(slot => slot, string? (_) => "#111111");
        foreach (var (key, color) in changes)
            colors[key] = color;
        return new() { id = id, description = JsonSerializer.Serialize(colors) };
    }
}
