/*
 * Leads a new player through the lessons and on into a real game. Teach sets up a lesson's board
 * and pieces, PointTheWay shows the next move, and OnShapePlaced either points to the following
 * piece or, once a line is cleared, moves on to TutorialStepCompleted. After the last lesson comes
 * the praise dialog, whose button loads the video; OnVideoFinished then starts the mode the player
 * had chosen. tutorialStep ties the parts together, as it selects the lesson for both the hints
 * and the allowed moves.
 */
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Blocks.Play;
using Lumivor.Puzzles.Blocks;

namespace Lumivor.Game.Minigames.Blocks.Tutorial;

/// <summary>The tutorial: two lessons on a small board, a word of praise and a video.</summary>
public sealed class GamePlayUI : BlockScreen
{
    public const string ShownKey = "tutorialShown";
    const float BlockSize = 150;

    public static readonly Signal OnShapePlacedEvent = new();

    /// <summary>
    /// Must match the lesson boards below, which are five rows of five cells.
    /// </summary>
    static readonly Rules currentModeSettings = new() { BoardSize = 5 };

    /// <summary>
    /// Cells are column, then row, from 0. In the first lesson, bars at (0, 2) and (3, 2) fill
    /// columns 0, 1, 3 and 4 around the block in the middle of row 2. In the second, one block at
    /// (2, 2) completes both that row and column 2. The last move of a lesson must clear a line, or
    /// the tutorial can't go on.
    /// </summary>
    static readonly Lesson[] lessons =
    [
        new("...../...../..2../...../.....", [(new("##", 3), new(0, 2)), (new("##", 4), new(3, 2))]),
        new("..5../..5../11.44/..6../..6..", [(new("#", 2), new(2, 2))]),
    ];

    readonly GamePlay gamePlay = new(BlockSize);
    readonly Label txtTutorialText1 = new Label("Text1", Text.Headline).Centered();
    readonly Label txtTutorialText2 = BlockKit.Paragraph();
    readonly SceneObject boardHighlightImage = new("Highlight")
    {
        Floating = true,
        IgnoresInput = true,
        Radius = 28,
        Border = (Accent.Gold, 8),
    };
    readonly Picture shapeDragHandImage = new("Hand", "Images/Blocks/hand", 170)
    {
        Floating = true,
        IgnoresInput = true,
    };
    readonly SceneObject tutorialCompletePopup;
    readonly SceneObject btnContinue;
    readonly SceneObject loading = BlockKit.Spinner().Inactive();
    Waiter? pointing;

    public GamePlayUI()
    {
        btnContinue = BlockKit.Button("Continue", "mg2_txtContinue", ContinueGamePlay);
        tutorialCompletePopup = BlockKit
            .Dialog(
                "TutorialComplete",
                BlockKit.Title("mg2_txtTutorialDone"),
                close: null,
                new Picture("Trophy", "Images/Blocks/trophy", 260),
                BlockKit.Paragraph("mg2_txtTutorialDoneText"),
                btnContinue,
                loading
            )
            .Inactive();
        var texts = new Column("Texts", Space.M)
        {
            Height = 340,
            Padding = (Space.XL, 0),
            Justify = Align.Center,
        }.Holding(txtTutorialText1, txtTutorialText2);
        Become(
            new SceneObject("GamePlay_Tutorial").Holding(
                new Column(gap: Space.L) { Justify = Align.Center }.Holding(texts, gamePlay.View),
                gamePlay.Layer,
                boardHighlightImage,
                shapeDragHandImage,
                BlockKit
                    .RoundButton("Leave", "back", () => Ui.Leave())
                    .Set(leave => (leave.Anchor, leave.Margin) = (Anchor.TopLeft, Space.L)),
                tutorialCompletePopup
            )
        );
        // A piece may go just to its own target. This relies on Teach dealing the pieces in the
        // order of Moves, so that a tray slot is also an index into it.
        gamePlay.Allows = (slot, at) => lessons[tutorialStep - 1].Moves[slot].At == at;
    }

    /// <summary>
    /// Counts from 1, so lesson n is lessons[n - 1]. It ends one past the last lesson.
    /// </summary>
    public int tutorialStep { get; private set; } = 1;

    public int GetBoardSize() => currentModeSettings.BoardSize;

    /// <summary>
    /// Runs each time the screen is shown, so a tutorial left halfway starts over.
    /// </summary>
    public void StartTutorial()
    {
        tutorialStep = 1;
        Teach("txtTutorial1");
    }

    public void TutorialStepCompleted()
    {
        // Raised before the test: 1 becomes 2 and teaches the second lesson, 2 becomes 3 and ends
        // the tutorial.
        if (++tutorialStep <= lessons.Length)
        {
            Teach("txtTutorial3");
            return;
        }
        gamePlay.View.Active = txtTutorialText1.Active = false;
        tutorialCompletePopup.Active = true;
        BlockSounds.Play("Fanfare");
        // Stored before the video, so leaving at this dialog still counts as having seen the
        // tutorial.
        Prefs.SetInt(ShownKey, 1);
    }

    /// <summary>
    /// The spinner takes the button's place, so a second tap can't load the video again.
    /// </summary>
    public void ContinueGamePlay()
    {
        (btnContinue.Active, loading.Active) = (false, true);
        SetVideo("blocktutorial", MediaRef.Language, controls: false);
    }

    /// <summary>
    /// A failed load goes to OnVideoFinished as well, so a missing video doesn't keep the player
    /// from the game. The music stops only once the video is ready, and OnVideoFinished turns it on
    /// again.
    /// </summary>
    public void SetVideo(string file_name, string? lang, bool controls) =>
        this.LoadMedia(
            MediaRef.Video(file_name, day: 1, lang),
            path =>
            {
                BlockSounds.PlayMusic(false);
                if (controls)
                    AppController.ShowVideoPlayer(
                        path,
                        OnVideoFinished,
                        bgSoundFadeIn: false,
                        VideoPathKind.DataFolder
                    );
                else
                    AppController.ShowVideoPlayerNoControls(
                        path,
                        OnVideoFinished,
                        bgSoundFadeIn: false,
                        VideoPathKind.DataFolder
                    );
            },
            failed: OnVideoFinished
        );

    public void OnVideoFinished()
    {
        Log.Info("OnVideoFinished");
        BlockSounds.PlayMusic();
        Ui.LoadGamePlay(Ui.cachedSelectedMode);
    }

    public override void OnBack() => Ui.Leave();

    protected override void OnCreate() => Listen(gamePlay.Moved, OnShapePlaced);

    protected override void OnShown() => StartTutorial();

    void Teach(string tag)
    {
        var lesson = lessons[tutorialStep - 1];
        // Shown before PointTheWay, which looks in the new game's tray for the piece to point at.
        gamePlay.Show(
            new(currentModeSettings, seed: 0, Board.Parse(lesson.Board), [.. lesson.Moves.Select(move => move.Piece)])
        );
        // Empty also means that the second text has not been shown yet; OnShapePlaced tests for
        // it.
        txtTutorialText2.Text = "";
        Say(txtTutorialText1, tag);
        PointTheWay();
    }

    static void Say(Label label, string tag)
    {
        label.SetTextWithTag(tag);
        label.Fade(0, 1, 0.3f);
    }

    void OnShapePlaced(Move move)
    {
        OnShapePlacedEvent.Raise();
        if (tutorialStep == 1 && txtTutorialText2.Text == "")
            Say(txtTutorialText2, "txtTutorial2");
        // In the first lesson the first bar clears nothing, so the hand moves on to the other; the
        // second bar clears the row and ends the lesson.
        if (move.Lines == 0)
        {
            PointTheWay();
            return;
        }
        // The repeating hint would otherwise go on moving the markers after the board is emptied.
        pointing?.Cancel();
        boardHighlightImage.Active = shapeDragHandImage.Active = false;
        gamePlay.Show(null);
        Wait(1.1f).Then(TutorialStepCompleted);
    }

    /// <summary>Outlines where the next piece goes, and moves a hand there over and over.</summary>
    void PointTheWay()
    {
        // Takes the first slot that still holds a piece, so the pieces may be placed in either
        // order. First throws on an empty tray, so this must not be called after a lesson's last
        // piece.
        var (slot, (piece, at)) = lessons[tutorialStep - 1]
            .Moves.Index()
            .First(move => gamePlay.Game?.Tray[move.Index] is not null);
        boardHighlightImage.Active = shapeDragHandImage.Active = true;
        boardHighlightImage.Size = new Vector2(piece.Width, piece.Height) * BlockSize;
        pointing?.Cancel();
        pointing = Repeat(
            2,
            t =>
            {
                var goal = gamePlay.Board.MiddleOf([.. piece.Cells.Select(cell => at + cell)]);
                // The hand rests at the slot until t is about 0.17 (0.3 / 1.8) and reaches the
                // goal at about 0.72 (1.3 / 1.8), then stays there.
                var fingertip = Vector2.Lerp(
                    gamePlay.MiddleOfSlot(slot),
                    goal,
                    Ease.InOut(Math.Clamp(t * 1.8f - 0.3f, 0, 1))
                );
                Centre(boardHighlightImage, goal);
                Centre(shapeDragHandImage, fingertip + new Vector2(20, 80));
                // Fades in over the first eighth of a round and out over the last: t = 0.05 gives
                // 0.4. It is hidden while the player drags.
                shapeDragHandImage.Opacity = gamePlay.IsDragging ? 0 : Math.Min(1, 8 * Math.Min(t, 1 - t));
            }
        );
    }

    /// <summary>
    /// Position is measured from the owner's middle with y turned round: in an owner of 1000 by
    /// 2000, the local point (600, 500) becomes (100, 500).
    /// </summary>
    void Centre(SceneObject marker, Vector2 point) =>
        marker.Position = (Owner.ToLocal(point) - Owner.Size / 2) * new Vector2(1, -1);

    sealed record Lesson(string Board, (Piece Piece, Cell At)[] Moves);
}
