/*
 * Draws the cells and tiles of a round and animates its moves. The board already holds the final
 * state when Replay starts, so the views dictionary, not the board, tells what is on screen, and
 * it catches up wave by wave. Clear shows blasts and hits beat by beat, then the falls follow, and
 * Shuffle brings the views in line with the board. ViewOf finds a tile's view or creates it, which
 * is how new tiles enter.
 */
using Lumivor.Game.Minigames.Common;
using Lumivor.Puzzles.Tiles;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Play;

/// <summary>Shows the board, and replays each move that the rules have already made.</summary>
public sealed class BoardView : SceneObject
{
    const float Room = 1000;
    const float BeatSeconds = 0.035f;

    readonly Dictionary<Tile, TileView> views = [];
    readonly Dictionary<Cell, SceneObject> cells = [];
    /// <summary>
    /// Clipping hides tiles that wait above the board and cuts off flashes that reach past its
    /// edge.
    /// </summary>
    readonly SceneObject area = new("Field") { Clip = true };
    readonly Board board;
    readonly Effects effects;
    readonly float cellSize;

    public BoardView(Round round, Effects effects, Action<Cell> tapped)
        : base("Board")
    {
        (board, this.effects) = (round.Board, effects);
        // The tighter side decides, rounded down to a whole number: 8 by 9 cells give min(125,
        // 117.8), so 117.
        cellSize = MathF.Floor(Math.Min(Room / round.Level.Width, (Room + 60) / round.Level.Height));
        (Anchor, Padding, Radius, Fill) = (Anchor.Center, 14, Rounding.M, Panel);
        Border = (SKColors.White.WithOpacity(0.14f), 3);
        Add(area).Size = new Vector2(round.Level.Width, round.Level.Height) * cellSize;
        // All cells are added before any tile, because ViewOf uses their count as the position at
        // which it inserts movable tiles.
        foreach (var cell in board.Cells)
            cells[cell] = area.Add(
                new SceneObject(NameOf(cell))
                {
                    Anchor = Anchor.TopLeft,
                    Size = new(cellSize),
                    Position = new Vector2(cell.X, -cell.Y) * cellSize,
                    Radius = Rounding.S,
                    Fill = SKColors.White.WithOpacity((cell.X + cell.Y) % 2 == 0 ? 0.12f : 0.06f),
                    Tapped = () => tapped(cell),
                }
            );
        // Each tile starts above the board and falls 2 * height + X - Y rows. With 9 rows, the
        // tile at (0, 8) starts at row -2 and the one at (0, 0) at row -18, so lower rows have the
        // shorter way and columns follow one another.
        foreach (var (cell, tile) in board.Pieces)
            ViewOf(tile, cell with { Y = 2 * cell.Y - 2 * round.Level.Height - cell.X }).FallTo(cell);
    }

    /// <summary>A tile has visibly gone, at that point of the canvas.</summary>
    public Action<TileKind, Vector2>? Cleared { get; set; }

    public bool TakesTaps
    {
        set
        {
            foreach (var cell in cells.Values)
                cell.Interactable = value;
        }
    }

    public static string NameOf(Cell cell) => $"Cell_{cell.X}_{cell.Y}";

    public Vector2 CenterOf(Cell cell) => Effects.CenterOf(cells[cell]);

    /// <summary>
    /// An empty cell only gets the sound. Call it between replays, since a tile already on the
    /// board may have no view during one.
    /// </summary>
    public void Refuse(Cell cell)
    {
        TileSounds.Play("Refuse");
        if (board[cell] is { } tile)
            views[tile].Wobble();
    }

    /// <summary>Ends as the last tiles begin to fall, so that a quick player need not wait for them.</summary>
    public async Task Replay(Move move)
    {
        foreach (var (index, wave) in move.Waves.Index())
        {
            // Gives the tiles of the previous wave time to land before the next wave clears.
            if (index > 0)
                await Script.Wait(0.35f);
            await Clear(wave);
            foreach (var fall in wave.Falls)
                ViewOf(fall.Tile, fall.To with { Y = fall.FromRow }).FallTo(fall.To);
        }
        if (move.Shuffled)
            await Shuffle();
    }

    async Task Clear(Wave wave)
    {
        // Larger groups get a higher number: 3 hits play Pop1, 5 play Pop2, and from 8 on it stays
        // at Pop4. Blasts bring their own sounds.
        if (wave.Blasts.Count == 0)
            TileSounds.Play($"Pop{Math.Clamp(wave.Hits.Count / 2, 1, 4)}");
        // The last beat comes from the hits, so a wave must contain at least one, or Max throws.
        for (var beat = 0; beat <= wave.Hits.Max(hit => hit.Beat); beat++)
        {
            wave.Blasts.FindAll(blast => blast.Beat == beat).ForEach(Show);
            wave.Hits.FindAll(hit => hit.Beat == beat).ForEach(hit => Show(hit, wave.Created?.Cell));
            await Script.Wait(BeatSeconds);
        }
        await Script.Wait(0.08f);
        // The special tile appears only after the hit tiles have gathered and vanished. Its
        // animation is not awaited, so the falls can begin meanwhile.
        if (wave.Created is var (special, cell))
        {
            _ = ViewOf(special, cell).PopIn();
            TileSounds.Play("Special");
        }
    }

    void Show(Hit hit, Cell? gatheringAt)
    {
        var view = views[hit.Tile];
        effects.Burst(CenterOf(hit.Cell), TileView.ColorOf(hit.Tile.Kind), count: 5, seconds: 0.5f);
        if (!hit.Tile.IsColour && !hit.Tile.IsSpecial)
            TileSounds.Play(hit.Tile.Kind == TileKind.Disk ? "Special" : "Crack");
        // A tile that survives the hit keeps its view, since a later hit will look it up again.
        if (!hit.Gone)
        {
            view.Show(Art("crate_cracked"));
            view.Wobble();
            return;
        }
        // Removed from the dictionary before the animation ends, so that Shuffle does not treat a
        // vanishing view as a tile still in play.
        views.Remove(hit.Tile);
        if (hit.Tile.IsColour && gatheringAt is { } cell)
            view.SlideTo(cell, 0.12f);
        view.Vanish();
        Cleared?.Invoke(hit.Tile.Kind, CenterOf(hit.Cell));
    }

    void Show(Blast blast)
    {
        // The reach is a scale in cell sizes: a row rocket's flash grows to 20 cells wide and half
        // a cell high, a bomb's to 4.5 cells each way.
        var reach = blast.Kind switch
        {
            TileKind.RowRocket => new Vector2(20, 0.5f),
            TileKind.ColumnRocket => new Vector2(0.5f, 20),
            TileKind.Bomb => new Vector2(4.5f),
            _ => new Vector2(16),
        };
        var flash = area.Add(
            new SceneObject("Flash")
            {
                Anchor = Anchor.TopLeft,
                Size = new(cellSize),
                Position = cells[blast.Cell].Position,
                Radius = Corners.Round,
                IgnoresInput = true,
            }
        );
        flash
            .Script.Tween(
                0.4f,
                v =>
                    (flash.Scale, flash.Fill) = (
                        Vector2.Lerp(Vector2.One, reach, Ease.Out(v)),
                        Colors.Rgb(0xFFF2C2).WithOpacity(0.9f * (1 - v))
                    )
            )
            .Then(flash.Destroy);
        TileSounds.Play(blast.Kind is TileKind.Bomb or TileKind.Prism ? $"{blast.Kind}" : "Rocket");
        this.Shake(blast.Kind == TileKind.Bomb ? 18 : 8);
    }

    async Task Shuffle()
    {
        await Script.Wait(0.5f);
        effects.Float(Effects.CenterOf(this), Translate.makeTranslation("mg1.shuffle"), Text.Headline, SKColors.White);
        TileSounds.Play("Prism");
        // Tiles with a view but no place on the board were exchanged by the shuffle. The list is
        // copied first, because the loop removes entries from the dictionary.
        foreach (var replaced in views.Keys.Except(board.Pieces.Select(piece => piece.Tile)).ToList())
        {
            views[replaced].Vanish();
            views.Remove(replaced);
        }
        foreach (var (cell, tile) in board.Pieces)
            ViewOf(tile, cell).SlideTo(cell, 0.5f);
        await Script.Wait(0.5f);
    }

    /// <summary>A tile that has no view yet gets one at <paramref name="cell"/>, behind the obstacles that it may pass.</summary>
    TileView ViewOf(Tile tile, Cell cell) =>
        views.GetValueOrDefault(tile)
        ?? (views[tile] = area.Insert(tile.IsFixed ? int.MaxValue : cells.Count, new TileView(tile, cellSize, cell)));
}
