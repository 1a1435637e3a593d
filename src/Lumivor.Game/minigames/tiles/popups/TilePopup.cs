/*
 * The common frame of the game's popups: a scrim, a card with a ribbon title, and a close button.
 * Open puts a new popup on the game's popup layer; the caller then fills Body and may replace
 * Dismissed. Prize builds the picture used at the top of shop, reward and result popups.
 */
using Lumivor.Game.Minigames.Common;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Popups;

/// <summary>A card under a ribbon. Popups stack; destroying one closes it.</summary>
public sealed class TilePopup : SceneObject
{
    TilePopup(string name, string title)
        : base(name)
    {
        (Fill, Padding) = (Accent.Scrim, Space.XL);
        Body = PuzzleLook.DialogFrame("Body", Space.M).Set(body => body.Padding = new(56, 112, 56, 56));
        // The default simply closes the popup. A replacement must see to the closing itself, as
        // Destroy is then no longer called from here.
        Dismissed = Destroy;
        // The lambda looks up Dismissed at each press. Passing Dismissed itself would tie the
        // button to Destroy for good and ignore an action set after Open.
        CloseButton = Kit.RoundButton("Close", "close", Kit.Clicking(() => Dismissed()), Accent.Danger, 96)
            .AsBackButton()
            .InCorner();
        var ribbon = new SceneObject("Ribbon")
        {
            Floating = true,
            Anchor = Anchor.Top,
            Position = new(0, 56),
            MinWidth = 520,
            MaxWidth = 760,
            Padding = (Space.L, Space.M),
            Radius = Rounding.M,
            Fill = Colors.Rgb(0xD6337F),
            FillEnd = Colors.Rgb(0x9B2AA8),
            Border = (Colors.Rgb(0xFF8FC0), 4),
        }.Holding(Bright("Title", Text.Headline, title));
        // Ribbon and cross go into Body first, so content added by callers follows them as later
        // children.
        Add(Body.Holding(ribbon, CloseButton));
    }

    public Column Body { get; }
    public SceneObject CloseButton { get; }

    /// <summary>What the cross and the back key do.</summary>
    public Action Dismissed { get; set; }

    /// <summary>
    /// The popup joins the layer before its card springs open, and comes back still empty for the
    /// caller to fill.
    /// </summary>
    public static TilePopup Open(TileGame game, string name, string title)
    {
        var popup = game.Popups.Add(new TilePopup(name, title));
        popup.Body.SpringOpen();
        return popup;
    }

    /// <summary>A picture in a sunburst, with its amount.</summary>
    public static Picture Prize(string picture, string amount = "") =>
        new Picture("Prize", Art("rays"), 340).Holding(
            new Picture("Symbol", picture, 200),
            amount == ""
                ? null
                : Bright("Amount", Text.Headline, amount)
                    .Set(label =>
                        (label.Anchor, label.Fill, label.Radius, label.Padding) = (
                            Anchor.Bottom,
                            Violet,
                            Corners.Round,
                            (Space.M, 4)
                        )
                    )
        );
}
