/*
 * Builds the head of a profile as an ordinary card whose first child is a floating wash of colour,
 * so that the ringed portrait and the caller's lines come over it.
 */
namespace Lumivor.Game.Shell.Design;

public static partial class Kit
{
    public const float PortraitSize = 320;

    /// <summary>The card that heads a profile: a ringed portrait under a wash of colour, then its lines.</summary>
    public static Column PortraitCard(string name, SceneObject portrait, params SceneObject?[] lines)
    {
        var (card, accent) = (Theme.ColorOf(ThemeType.Secondary), Theme.ColorOf(ThemeType.Highlight));
        return Card(name)
            .Holding([
                new SceneObject("Wash")
                {
                    // The wash is 320 + 72 = 392 units high against the ring's 348, and it ends in
                    // the card's own colour, so no lower edge shows.
                    Floating = true,
                    Anchor = Anchor.TopEdge,
                    Height = PortraitSize + Space.XL,
                    Radius = Rounding.M,
                    Fill = card.Mix(accent, 0.55f),
                    FillEnd = card,
                },
                new SceneObject("Ring")
                {
                    Size = new(PortraitSize + Space.M),
                    Radius = Corners.Round,
                    Border = (Theme.ColorOf(ThemeType.TextHighlight), 5),
                }.Holding(portrait),
                .. lines,
            ]);
    }
}
