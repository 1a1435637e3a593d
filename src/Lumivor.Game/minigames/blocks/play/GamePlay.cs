using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Common;
using Lumivor.Puzzles.Blocks;

namespace Lumivor.Game.Minigames.Blocks.Play;

/// <summary>The board and the row of pieces under it: turns drags into moves, and moves into a show.</summary>
public sealed class GamePlay : Component
{
    const float TraySide = 66;
    const float Lift = 70;

    /// <summary>How far, in cells, a piece is pulled to a place where it fits.</summary>
    const float SnapReach = 0.95f;

    readonly SceneObject[] slots;
    Drag? drag;

    public GamePlay(float cellSide)
    {
        Board = new(cellSide) { Anchor = Anchor.Center };
        slots = [.. Enumerable.Range(0, BlockGame.TraySize).Select(Slot)];
        View = new Column("Field", Space.L) { Board, new Row("Tray") { Justify = Align.Center }.Holding(slots) }.With(
            this
        );
    }

    public SceneObject View { get; }
    public BoardView Board { get; }
    public BlockGame? Game { get; private set; }
    public Signal<Move> Moved { get; } = new();

    /// <summary>Narrows down where the piece of a slot may go.</summary>
    public Func<int, Cell, bool> Allows { get; set; } = (_, _) => true;

    public bool IsDragging => drag is not null;

    /// <summary>For the screen to put over the board, and so under any dialog.</summary>
    public Effects Layer { get; } = new();

    public Vector2 MiddleOfSlot(int slot) => Effects.CenterOf(slots[slot]);

    public void Show(BlockGame? game)
    {
        CancelDrag();
        Game = game;
        if (game is not null)
            Board.Show(game.Board);
        ShowTray(dealt: true);
    }

    public void CancelDrag()
    {
        if (drag is not { } held)
            return;
        drag = null;
        Board.Preview(held.View.Piece, null);
        var home = held.View.Position;
        held.View.Script.Tween(0.15f, v => Pose(held.View, home * (1 - v), 1 - v), Ease.Out);
    }

    /// <summary>Bursts blocks that have left the board, in a wave that spreads from a point.</summary>
    public void Shatter(IReadOnlyDictionary<Cell, Block> removed, Vector2 origin)
    {
        foreach (var (cell, block) in removed)
        {
            var (point, color) = (Board.MiddleOf(cell), BlockTheme.Current.ColorOf(block.Color));
            var delay = Vector2.Distance(point, origin) / 4000;
            Board.Vanish(cell, color, delay);
            Wait(delay + 0.1f).Then(() => Layer.Burst(point, color, 6));
        }
    }

    SceneObject Slot(int slot) =>
        new($"Shape{slot + 1}")
        {
            Size = new(344, 360),
            DragAxes = DragAxes.Both,
            PointerDown = press => PickUp(slot, press.Point),
            Dragged = move => Follow(move.Point),
            PointerUp = release => Drop(release.Point),
        };

    void ShowTray(bool dealt)
    {
        foreach (var (index, slot) in slots.Index())
        {
            slot.DestroyChildren();
            if (Game?.Tray[index] is not { } piece)
                continue;
            var view = slot.Add(new PieceView(piece, Board.Side) { Greyed = !Game.Board.HasRoomFor(piece) });
            Pose(view, default, 0);
            if (dealt)
                view.Script.Tween(
                    0.25f + 0.08f * index,
                    v => view.Scale = new(v * TraySide / Board.Side),
                    Ease.OutBack
                );
        }
    }

    /// <param name="grown">From 0, as small as in the tray, to 1, as large as on the board.</param>
    void Pose(PieceView view, Vector2 position, float grown) =>
        (view.Position, view.Scale) = (position, new(float.Lerp(TraySide / Board.Side, 1, grown)));

    void PickUp(int slot, Vector2 point)
    {
        if (Game is not { End: null } || Game.Tray[slot] is not { } piece || !InputManager.Instance.IsTouchEnabled)
            return;
        BlockSounds.Play("Lift");
        // A new view, which no earlier motion still has hold of.
        slots[slot].DestroyChildren();
        var held = drag = new(slot, slots[slot].Add(new PieceView(piece, Board.Side)))
        {
            Pointer = point,
            Lift = Engine.Input.Pointer.IsTouch ? Lift : null,
        };
        Tween(
            0.1f,
            v =>
            {
                held.Raised = v;
                if (drag == held)
                    Follow(held.Pointer);
            },
            Ease.Out
        );
    }

    void Follow(Vector2 point)
    {
        if (drag is null)
            return;
        drag.Pointer = point;
        var offset = MiddleOfHeld(drag) - MiddleOfSlot(drag.Slot);
        Pose(drag.View, offset * new Vector2(1, -1) * drag.Raised, drag.Raised);
        Board.Preview(drag.View.Piece, PlaceOf(drag));
    }

    // Above a finger, so that it does not hide the piece; a cursor hides nothing, and the piece goes where it points.
    static Vector2 MiddleOfHeld(Drag held) =>
        held.Lift is { } lift ? held.Pointer - new Vector2(0, held.View.Size.Y / 2 + lift) : held.Pointer;

    Cell? PlaceOf(Drag held)
    {
        var corner = Board.InCells(MiddleOfHeld(held) - held.View.Size / 2);
        float Distance(Cell at) => Vector2.Distance(corner, new(at.X, at.Y));
        return Game
            ?.Board.Cells.Where(at =>
                Distance(at) < SnapReach && Game.Board.Fits(held.View.Piece, at) && Allows(held.Slot, at)
            )
            .OrderBy(Distance)
            .Cast<Cell?>()
            .FirstOrDefault();
    }

    void Drop(Vector2 point)
    {
        if (drag is not { } held || Game is null)
            return;
        held.Pointer = point;
        var move = PlaceOf(held) is { } at ? Game.Place(held.Slot, at) : null;
        CancelDrag();
        BlockSounds.Play(move is null ? "Return" : "Drop");
        if (move is null)
            return;
        Board.Show(Game.Board);
        Board.Land(move.Placed);
        ShowTray(move.Dealt);
        if (move.Dealt)
            BlockSounds.Play("Deal");
        if (move.Lines > 0)
            Celebrate(move);
        Moved.Raise(move);
    }

    void Celebrate(Move move)
    {
        var origin = Board.MiddleOf(move.Placed);
        Shatter(move.Removed, origin);
        BlockSounds.Play(move.Lines > 1 ? "Lines" : "Line");
        Layer.Float(origin, "+" + BlockKit.Number(move.Points), BlockKit.Figure, Accent.Gold);
        if (move.Lines == 1)
            return;
        Board.Shake();
        Layer.Float(
            origin - new Vector2(0, 110),
            Translate.makeTranslation($"mg2_praise{Math.Min(move.Lines, 4)}"),
            BlockKit.Figure,
            SKColors.White
        );
    }

    sealed class Drag(int slot, PieceView view)
    {
        public int Slot => slot;
        public PieceView View => view;
        public Vector2 Pointer { get; set; }
        public float Raised { get; set; }

        /// <summary>How far above a finger the piece floats; null under a mouse.</summary>
        public float? Lift { get; init; }
    }
}
