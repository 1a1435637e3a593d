namespace Lumivor.Game.Profile.Sections;

/// <summary>The look that links, notes and members share.</summary>
static class SectionRow
{
    /// <param name="leadsTo">The icon at the end, which says what a tap opens.</param>
    public static Row Build(string name, SceneObject lead, string text, string leadsTo) =>
        new Row(name, Space.M) { Padding = (36, 20) }.Holding(
            lead,
            Kit.Label("Text", Text.Body, text: text).Growing(),
            Kit.Icon(leadsTo, 48, ThemeType.TextSecondary)
        );
}
