/*
 * Lays the level entries out in a column and draws the sea and a dotted line behind their centres,
 * from the children's current frames, so the course follows the layout.
 */
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Levels;

/// <summary>The map's water, with a dotted course from each island to the next.</summary>
public sealed class SeaRoute : Column
{
    /// <summary>
    /// The loop runs from 1 to 13, so 13 dots are drawn and none falls on either end.
    /// </summary>
    const int DotsPerLeg = 14;

    [ProcessWide]
    static readonly SKPaint paint = new() { IsAntialias = true, Color = SKColors.White.WithOpacity(0.6f) };

    public SeaRoute()
        : base("LevelList", gap: -24)
    {
        (Padding, Justify) = ((0, Space.M), Align.Center);
    }

    protected override void DrawContent(SKCanvas canvas)
    {
        Resources.Texture(Art("sea"))?.Draw(canvas, SKRect.Create(0, (Box.Height - 1150) / 2, Box.Width, 1150));
        var stops = Children
            .Select(island => new Vector2(island.Frame.MidX + island.Position.X, island.Frame.MidY + 40))
            .ToList();
        // Pairs each stop with its successor; fewer than two islands give no leg.
        foreach (var (from, to) in stops.Zip(stops.Skip(1)))
            for (var dot = 1; dot < DotsPerLeg; dot++)
            {
                var share = (float)dot / DotsPerLeg;
                // X moves evenly while Y is eased, which bends the course into an S.
                canvas.DrawCircle(
                    float.Lerp(from.X, to.X, share),
                    float.Lerp(from.Y, to.Y, Ease.InOut(share)),
                    8,
                    paint
                );
            }
    }
}
