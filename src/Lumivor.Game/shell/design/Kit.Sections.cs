namespace Lumivor.Game.Shell.Design;

public static partial class Kit
{
    /// <summary>A page of sections that scroll under a header.</summary>
    public static Column SectionPage(SceneObject header, params SceneObject[] sections) =>
        Page().Holding(header, ScrollingSections(sections));

    public static ScrollView ScrollingSections(params SceneObject[] sections) =>
        Scrolling(
            new Column("Sections", Space.L) { Padding = new(Space.M, Space.L, Space.M, Space.XL) }.Holding(sections)
        );

    /// <summary>The small title over a section's card.</summary>
    public static Label Heading(string key) =>
        Translated(key, Text.Caption with { Weight = 600 }, ThemeType.TextSecondary, "Heading")
            .Set(heading => heading.Margin = new(Left: Space.L));

    /// <summary>A heading, and under it a card of rows with lines between them.</summary>
    public static Column Section(string key, params SceneObject[] rows) =>
        new("Section", Space.S)
        {
            Heading(key),
            Card(gap: 0)
                .Set(card => card.Padding = 0)
                .Holding(rows.SelectMany(row => (SceneObject[])(row == rows[0] ? [row] : [Divider(Space.L), row]))),
        };

    /// <summary>A row of a section: a sentence, and the controls that it explains.</summary>
    public static Column Explained(string key, params SceneObject[] controls) =>
        new Column(gap: Space.M) { Padding = Space.L }.Holding([
            Translated(key, Text.Caption, ThemeType.TextSecondary),
            .. controls,
        ]);
}
