namespace Lumivor.Game.Shell.Episodes;

/// <summary>The look that the screens between two episodes share: an emblem in a halo, a text and buttons.</summary>
static class TitleCard
{
    public const float FadeSeconds = 0.2f;

    const float EmblemSize = 300;
    const int Rings = 3;
    const float RingGap = 110;

    public static Label Title(string text) =>
        Kit.Label("Title", Text.Display with { Size = 76 }, text: text).Centered();

    public static Label Body(string text) =>
        Kit.Label("Description", Text.Body, ThemeType.TextSecondary, text).Centered();

    /// <summary>Shows a day's own words. Without a text for the key, the label keeps the general ones.</summary>
    public static void Retell(Label label, string key)
    {
        if (Translate.makeTranslation(key, keyReturnByFalse: false) is [_, ..] text)
            label.Text = text;
    }

    public static SceneObject Build(
        string name,
        SceneObject emblem,
        Label title,
        Label body,
        params SceneObject?[] buttons
    )
    {
        var background = Theme.ColorOf(ThemeType.Primary);
        var story = new Column("Story", Space.L) { Padding = new(Top: Space.XL) }.Holding(Halo(emblem), title, body);
        return new SceneObject(name)
        {
            Fill = background.Mix(Theme.ColorOf(ThemeType.Highlight), 0.28f),
            FillEnd = background,
        }.Holding(
            new Column("Content", Space.L) { Padding = Space.XL }.Holding(
                new SceneObject("Stage") { Grow = 1 }.Holding(
                    new ScrollView("Scroll", story) { Anchor = Anchor.Middle }
                ),
                new Column("Buttons", Space.M).Holding(buttons)
            )
        );
    }

    /// <summary>A button for something that the story may offer; null when it does not.</summary>
    public static SceneObject? InfoButton(string key, string icon, InfoControl info) =>
        info.HasTarget ? Kit.Button(info.GetType().Name, key, null, ButtonKind.Secondary, icon).With(info) : null;

    static SceneObject Halo(SceneObject emblem)
    {
        var glow = Theme.ColorOf(ThemeType.TextHighlight);
        var rings = Enumerable
            .Range(0, Rings + 1)
            .Select(ring => new SceneObject("Ring")
            {
                Size = new(EmblemSize + ring * RingGap),
                Radius = Corners.Round,
                Fill = glow.WithOpacity(0.045f),
                Border = (glow.WithOpacity(0.7f / (1 + 3 * ring)), 3),
            });
        return new SceneObject("Halo").Holding([.. rings, emblem.Set(each => each.Anchor = Anchor.Center)]);
    }
}
