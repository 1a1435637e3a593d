/*
 * Builds a dialog with five stars as decoration and two buttons. Later only closes it, while Rate
 * also sets a mark in Prefs under RatedKey and sends the player to the store.
 */
using Lumivor.Game.Minigames.Blocks.Look;

namespace Lumivor.Game.Minigames.Blocks.Options;

/// <summary>Asks for a review in the store.</summary>
public sealed class ReviewScreen : BlockScreen
{
    public const string RatedKey = "AppRated";

    public ReviewScreen() =>
        Become(
            BlockKit.Dialog(
                "ReviewAppScreen",
                BlockKit.Title("mg2_txtReviewTitle"),
                Deactivate,
                new Row("Stars", Space.XS) { Justify = Align.Center }.Holding(
                    Enumerable.Range(0, 5).Select(_ => Kit.TintedIcon("star-full", Accent.Gold, 120))
                ),
                BlockKit.Paragraph("mg2_txtReviewText"),
                Kit.ButtonRow(
                    BlockKit.Button("Later", "mg2_txtLater", Deactivate, BlockKit.Plain),
                    BlockKit.Button("Rate", "mg2_txtRate", Rate)
                )
            )
        );

    void Rate()
    {
        // Records the press and not a written review, since it is set before the store opens.
        Prefs.SetInt(RatedKey, 1);
        AppController.GotoStore();
        Deactivate();
    }
}
