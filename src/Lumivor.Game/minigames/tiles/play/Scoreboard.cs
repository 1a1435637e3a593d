/*
 * Shows the moves left, the open targets and a score bar with a marker at each star threshold. It
 * keeps its own counts, because Round is already at the end of a move while the tiles are still
 * being replayed. PlayScreen feeds it: ShowMoves at once after a tap, Count for each cleared tile,
 * and ShowScore after the replay and during the final countdown.
 */
using Lumivor.Game.Minigames.Common;
using Lumivor.Puzzles.Tiles;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Play;

/// <summary>Moves, targets and the way to the three stars. It follows the replay, which lags behind the rules.</summary>
public sealed class Scoreboard
{
    const float BarWidth = 900;
    const float StarSize = 64;

    readonly Label moves = Bright("Moves", Text.Display);
    readonly Label score = Bright("Score", Text.Caption);
    readonly ProgressBar bar = new("ScoreBar") { Height = 22, Color = Accent.Gold };
    /// <summary>
    /// A copy of the round's missing targets, lowered one by one in Count. Sharing the round's own
    /// counts would make the display jump ahead.
    /// </summary>
    readonly Dictionary<TileKind, int> missing;
    readonly Level level;
    readonly Picture[] stars;
    readonly Row targets;
    /// <summary>
    /// Stars lit so far, counted from the left. It only grows, so each star is lit and sounded
    /// once.
    /// </summary>
    int litStars;

    public Scoreboard(Round round)
    {
        (level, missing) = (round.Level, new(round.Missing));
        targets = PlayMenu.Targets(missing, 100).Growing();
        stars = [.. level.Stars.Select(Marker)];
        View = Card(nameof(Scoreboard))
            .Set(card => card.Margin = (Space.M, 0))
            .Holding(
                new Row(gap: Space.M)
                {
                    new Column("MovesLeft")
                    {
                        Width = 220,
                        Padding = Space.XS,
                        Radius = Rounding.M,
                        Fill = Violet,
                    }.Holding(Bright("Caption", Text.Small, Translate.makeTranslation("mg1.moves")), moves),
                    targets,
                },
                new SceneObject("Progress") { Width = BarWidth, Height = StarSize }.Holding([bar, .. stars]),
                score
            );
        // Fills in the start values through the same methods as later updates, so View must be
        // built from these labels first.
        ShowMoves(round.MovesLeft);
        ShowScore(0);
    }

    public Column View { get; }

    /// <summary>
    /// The number turns gold from 5 moves down, as a warning, and white again when added moves lift
    /// it above that.
    /// </summary>
    public void ShowMoves(int count)
    {
        (moves.Text, moves.Color) = ($"{count}", count <= 5 ? Accent.Gold : SKColors.White);
        moves.Bump(0.15f);
    }

    public void ShowScore(int points)
    {
        score.Text = Translate.Filled("mg1.score", points);
        // Read once before the tween, so the bar glides from where it stands, even in the middle
        // of an earlier glide. The last star's threshold counts as a full bar.
        var from = bar.Value;
        bar.Script.Tween(0.25f, v => bar.Value = float.Lerp(from, (float)points / level.Stars[^1], v));
        // Catches up when one move passes several thresholds: going from 0 to 2 stars lights
        // indexes 0 and 1.
        for (; litStars < level.StarsFor(points); litStars++)
        {
            stars[litStars].Show(Art("star"));
            stars[litStars].Bump(0.7f);
            TileSounds.Play("Star");
        }
    }

    /// <summary>Counts a cleared tile. Answers its target's symbol, or null when no target wanted it.</summary>
    public SceneObject? Count(TileKind kind)
    {
        // Covers both a kind that was never a target and one already at 0, so counts cannot go
        // negative. The last tile turns the number into a check mark.
        if (missing.GetValueOrDefault(kind) == 0)
            return null;
        var target = targets.Part<Column>($"{kind}");
        var count = target.Part<Label>("Count");
        (count.Text, count.Color) = --missing[kind] > 0 ? ($"{missing[kind]}", SKColors.White) : ("✓", Accent.Gold);
        count.Bump();
        return target.Part<Picture>("Symbol");
    }

    /// <summary>
    /// Centres the star on its threshold along the bar. For half of the last threshold x is 900 / 2
    /// - 32 = 418; for the last it is 868, so that star's middle lies on the bar's right end.
    /// </summary>
    Picture Marker(int needed) =>
        new("Star", Art("star_empty"), StarSize)
        {
            Anchor = Anchor.Left,
            Position = new(BarWidth * needed / level.Stars[^1] - StarSize / 2, 0),
        };
}
