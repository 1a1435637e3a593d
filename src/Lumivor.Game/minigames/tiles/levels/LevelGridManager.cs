/*
 * Shows one category as a grid of numbered tiles, with its goal, its failed tries and a way to
 * skip the repair. Build lays out the fixed parts through Frame; SetProgress and SetMediaPreview
 * fill them for a given category, and Entry makes a tile for each level it is handed. On start the
 * screen may show one of two information pictures and then checks whether to ask for a rating.
 * Tapping a tile leads through Choose to the play menu or to a note on the stars still needed.
 */
using Lumivor.Game.Minigames.Common;
using Lumivor.Game.Minigames.Tiles.Play;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Levels;

/// <summary>The levels of a category as a grid of numbered tiles.</summary>
public sealed class LevelGridManager : LevelScreen
{
    /// <summary>
    /// The category with this id has its own skip description and its own information picture at
    /// the start.
    /// </summary>
    const int FirstCategory = 1;

    readonly Label goal = new("Goal", Text.Action) { Color = Accent.Gold };
    readonly Label fails = new("Fails", Text.Caption) { Color = PuzzleLook.Soft };
    readonly Label skipDescription = new Label("Description", Text.Caption) { Color = PuzzleLook.Soft }.Centered();
    readonly Column skipArea;

    /// <summary>
    /// The price of 0 is only there to create the label; SetProgress writes the real costs before
    /// an active category shows the area.
    /// </summary>
    LevelGridManager(TileGame game)
        : base(game) =>
        skipArea = Card("SkipArea")
            .Holding(
                skipDescription,
                PriceButton("Skip", Translate.makeTranslation("mg1.skip"), 0, OnSkipActiveCategory, Violet)
            );

    protected override SceneObject Entries { get; } = new Grid("Levels", 3, Space.M) { Padding = Space.L };

    public static SceneObject Build(TileGame game)
    {
        var screen = new LevelGridManager(game);
        return screen.Frame(
            new Column(gap: Space.XS) { screen.goal, screen.fails },
            RepairVersionImageChange.Build(260),
            screen.FinishButton,
            screen.skipArea
        );
    }

    public override void SetProgress(Gamecategories category)
    {
        Log.Info("gamecategory " + category.id);
        var (active, earned) = (category.active == 1, gamelevelsRepository.CountEarnedStarsByCatId(category.id));
        FinishButton.Active = active && earned >= category.goal;
        // A repair that the stars have earned is free: no price is asked beside it.
        skipArea.Active = active && !FinishButton.Active;
        skipDescription.Text = Translate.makeTranslation(
            category.id == FirstCategory ? "mg1_skipoption_desc" : "mg1_skipoption_desc_2"
        );
        if (active)
            skipArea.Part<Label>("Price").Text = $"{gamelevelsRepository.GetCatSkipCosts(category)}";
        // The first arm blanks the text of an inactive category. With a goal of 10, 9 earned stars
        // give the singular and 7 give "3 missing". From 10 on, the text counts towards the
        // category's maximum instead: with 15 possible and 11 earned it says 4.
        goal.Text = (category.goal - earned) switch
        {
            _ when !active => "",
            1 => Translate.Filled("mg1_goal_sterne_singular", 1),
            > 1 and var missing => Translate.Filled("mg1_goal_sterne", missing),
            _ => Translate.Filled("mg1_goal_max", gamelevelsRepository.GetMaxStarByCatId(category.id) - earned),
        };
        goal.Active = active;
        // A repaired file has nothing more to try.
        fails.Active = active;
        // No fails and a single one have texts of their own, and only higher counts are filled
        // into the plural.
        fails.Text = gamelevelsRepository.CountAllFails(category) switch
        {
            _ when !active => "",
            0 => Translate.makeTranslation("mg1_fails_none"),
            1 => Translate.makeTranslation("mg1_fails_singular"),
            var count => Translate.Filled("mg1_fails_plural", count),
        };
    }

    public override void SetMediaPreview(Gamecategories category)
    {
        MediaPreviewLocked.Show(LockedFile);
        MediaPreview.Show(UnlockedFile);
        // Exactly one of the two pictures is active: the unlocked one needs a category that is
        // unlocked and no longer active. The popup below comes with it only while success_shown is
        // 0.
        MediaPreview.Active = category is { unlocked: 1, active: not 1 };
        MediaPreviewLocked.Active = !MediaPreview.Active;
        if (MediaPreview.Active && category.success_shown == 0)
            ShowRepairPopup(category);
    }

    public override void OnGotoMedia()
    {
        // An active category opens nothing. A node_id of 1 or more picks that node's chat,
        // anything lower the current chapter's; either lookup can come up empty, so OpenChat may
        // be given null.
        if (Shown is { active: not 1 } category)
            OpenChat(
                category.node_id >= 1
                    ? nodesRepository.FindById(category.node_id).FirstOrDefault()?.chat_type_id
                    : ChaptersController.currentChapter?.chat_type_id
            );
    }

    const string Place = "LevelGridManager. OnSkipActiveCategory";

    public void OnSkipActiveCategory()
    {
        Log.Info(Place);
        if (GamecategoryActive is not { } category)
            Log.Info(Place + ". No active category");
        else
            AskToSkip(category, () => SkipOrShop(category));
    }

    /// <summary>
    /// Where the skip does not go through, this screen leaves for the shop scene, unlike the map,
    /// which lays an overlay over itself.
    /// </summary>
    void SkipOrShop(Gamecategories category)
    {
        if (Skip(category, silent: true))
            Log.Info(Place + ". Resolved");
        else
        {
            Log.Info(Place + ". ShowPurchaseOverlayBics");
            SceneManaging.current.LoadShop();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // At most one picture is due per start. The first category gets its introduction even when
        // its goal is already met; any other gets one only once its stars reach the goal.
        if (GamecategoryActive is { id: FirstCategory })
            Inform(new("minigame1_startinfo"), "minigame1_initinfo");
        else if (
            GamecategoryActive is { } category
            && gamelevelsRepository.CountEarnedStarsByCatId(category.id) >= category.goal
        )
            Inform(new("minigame1_starinfo"), "minigame1_goalinfo");
        RateOffer.Check(Game, starsNeeded: 4, AppController.ShowPopupApprate);
    }

    protected override void LogPage(int index)
    {
        Log.Info("CurrentIndex " + index);
        Log.Info("Gamecategories.Count " + Gamecategories.Count);
    }

    protected override SceneObject Entry(Gamelevels level)
    {
        // The lock decides first, so a locked level looks locked whatever stars it has. An open
        // level is violet from its first star on and pink before that. A locked tile can still be
        // tapped, and shows the stars it needs in place of the star row.
        var locked = IsLocked(level);
        var color =
            locked ? Colors.Rgb(0x3B3570)
            : level.stars_earned > 0 ? Violet
            : Colors.Rgb(0xD6337F);
        return new Column($"Level_{level.id}", Space.S)
        {
            Aspect = 1,
            Justify = Align.Center,
            Radius = Rounding.L,
            Fill = color,
            FillEnd = color.Mix(SKColors.Black, 0.35f),
            Border = (color.Mix(SKColors.White, 0.35f), 5),
            Feedback = PressFeedback.Shrink,
            Tapped = () => Choose(level),
        }.Holding(
            Bright("Number", Text.Display, $"{level.index}"),
            locked
                ? new Row("Lock", Space.XS) { Justify = Align.Center, Height = 72 }.Holding(
                    Kit.TintedIcon("lock", PuzzleLook.Soft, 52),
                    Bright("Needed", Text.Action, $"{level.stars_needed}"),
                    new Picture("Star", Art("star"), 44)
                )
                : StarRow(level.stars_earned, 72)
        );
    }

    static void Inform(ShowOnce flag, string picture)
    {
        // MarkDone is handed to the popup as its action and not called here, so the flag stays due
        // until the popup runs it.
        if (flag.IsDue)
            AppController.ShowPopupImageGeneric(picture, flag.MarkDone);
    }

    void Choose(Gamelevels level)
    {
        // Kit.Clicking returns an action, which the last parentheses run at once. Only the open
        // level goes through it; the locked one calls its note directly.
        if (IsLocked(level))
            TellStarsNeeded(Game, level);
        else
            Kit.Clicking(() => PlayMenu.Open(Game, level))();
    }
}
