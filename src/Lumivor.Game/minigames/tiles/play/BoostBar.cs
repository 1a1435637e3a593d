/*
 * Draws a button with a stock badge for each boost that has a row, and keeps which one is armed.
 * Choose arms or disarms a boost and redraws through Refresh; PlayScreen.OnTap reads Armed, and
 * calls Spend only once the round has accepted the move. The buttons are rebuilt whenever the
 * boost repository reports an update, so a bought pack shows without the shop knowing this bar.
 */
using Lumivor.Game.Minigames.Tiles.Popups;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Play;

/// <summary>The boosts under the board. A tap arms one for the next tap on the board, or offers more of it.</summary>
public sealed class BoostBar(TileGame game, int levelId) : Component
{
    readonly Label hint = Bright("BoostHint", Text.Caption).Set(label => label.MinHeight = 48);
    readonly Row buttons = new("Buttons", Space.L) { Justify = Align.Center };

    public Boost? Armed { get; private set; }

    public SceneObject Build() =>
        new Column("Boosts", Space.S) { Padding = new(Space.M, 0, Space.M, Space.L) }
            .Holding(hint, buttons)
            .With(this);

    public void Spend(Boost boost)
    {
        // Cleared before the stock drops, so that a Refresh set off by the stock change would find
        // nothing armed. This method does not redraw by itself.
        Armed = null;
        boost.Stock--;
        GameStats.SaveEvent("boost_used", new { level_id = levelId, boost_kind = boost.Id });
    }

    protected override void OnCreate()
    {
        Listen(GameboostsRepository.onRepoUpdated, Refresh);
        Refresh();
    }

    void Refresh()
    {
        hint.Text = Armed is null ? "" : Translate.makeTranslation($"mg1.boost.{Armed.Id}.use");
        buttons.DestroyChildren();
        buttons.Holding(game.Boosts.Where(boost => boost.Row is not null).Select(Button));
    }

    void Choose(Boost boost)
    {
        if (boost.Stock <= 0)
            BoostShop.Open(game, boost, levelId);
        // Tapping the armed boost again disarms it, and tapping another one switches to it. With
        // stock 0 the shop opens and nothing stays armed, even a boost chosen earlier.
        Armed = boost.Stock > 0 && boost != Armed ? boost : null;
        Refresh();
    }

    SceneObject Button(Boost boost) =>
        new SceneObject($"{boost.Kind}")
        {
            Size = new(156),
            Radius = Corners.Round,
            Fill = boost == Armed ? Accent.Gold : Violet,
            Feedback = PressFeedback.Shrink,
            Tapped = Kit.Clicking(() => Choose(boost)),
        }.Holding(
            new Picture("Symbol", Art(boost.Kind), 112),
            new SceneObject("Stock")
            {
                Anchor = Anchor.BottomRight,
                Position = new(12, -8),
                MinWidth = 60,
                Height = 60,
                Radius = Corners.Round,
                Fill = boost.Stock > 0 ? Accent.Danger : Accent.Success,
            }.Holding(
                Bright("Count", Text.Action, boost.Stock > 0 ? $"{boost.Stock}" : "+")
                    .Set(label => label.Anchor = Anchor.Center)
            )
        );
}
