/*
 * Fills one page of levels at a time, for one unlocked category, and refills it when a category is
 * finished. Frame builds the tree and attaches the component to it; OnStart then settles a
 * completed category, listens for later ones and calls SetContent. SetContent reloads the
 * categories and picks a page, and TurnTo, which the paging buttons share, has SetListContent
 * rebuild the title, entries, progress and preview. Subclasses supply the entry container, the
 * entries and what progress and preview show. Paging.CurrentPage counts from 1 while the
 * Gamecategories list counts from 0, so Shown converts between them.
 */
using Lumivor.Game.Minigames.Common;
using Lumivor.Game.Minigames.Tiles.Menu;
using Lumivor.Game.Minigames.Tiles.Popups;
using Lumivor.Game.Shell.Progress;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Levels;

/// <summary>What the map and the grid share: a page for each unlocked category, and the ways to finish one.</summary>
public abstract class LevelScreen(TileGame game) : Component
{
    protected const string LockedFile = ArtFolder.FileIcons + "file_locked";
    protected const string UnlockedFile = ArtFolder.FileIcons + "file_unlocked";

    readonly Label title = Bright("Category", Text.Title).Limited(1);
    readonly SceneObject emptyState = Kit.EmptyState("wrench", "mg1.levels.empty");
    RepairedPopup? repairPopup;

    /// <summary>The unlocked ones, newest first.</summary>
    public List<Gamecategories> Gamecategories { get; private set; } = [];
    public Gamecategories? GamecategoryActive { get; private set; }
    public GamesPaging Paging { get; } = new();

    protected TileGame Game => game;
    protected Picture MediaPreview { get; } =
        new(nameof(MediaPreview), size: 170) { Radius = Rounding.M, Fit = PictureFit.Cover };
    protected Picture MediaPreviewLocked { get; } = new(nameof(MediaPreviewLocked), size: 170);
    /// <summary>
    /// Built on first use and then kept, so each read returns the same button and it can stand in
    /// one place only.
    /// </summary>
    protected Row FinishButton =>
        field ??= Pill("Finish", Translate.makeTranslation("mg1.finish"), OnFinish, icon: "wrench");
    protected abstract SceneObject Entries { get; }

    /// <summary>
    /// Page 3 gives index 2, while pages 0 and 1 both give index 0. The result is null when the
    /// list is empty or has become shorter than the page number.
    /// </summary>
    protected Gamecategories? Shown => Gamecategories.ElementAtOrDefault(Math.Max(0, Paging.CurrentPage - 1));

    /// <summary>
    /// Only stars from the level's own category count, and reaching the number is enough: with 12
    /// needed, 11 earned stars lock the level and 12 open it.
    /// </summary>
    public static bool IsLocked(Gamelevels level) =>
        gamelevelsRepository.CountEarnedStarsByCatId(level.category_id) < level.stars_needed;

    public static void TellStarsNeeded(TileGame game, Gamelevels level) =>
        Notices.Tell(
            game,
            Translate.makeTranslation("mg1.locked"),
            Translate.Filled(
                "level_error_notenoughstars_" + (level.stars_needed == 1 ? "singular" : "plural"),
                level.stars_needed
            )
        );

    /// <summary>
    /// The page count has to be set before TurnTo, which refreshes the paging display. With no
    /// unlocked category the empty state replaces the content and no page is turned.
    /// </summary>
    public void SetContent()
    {
        (Gamecategories, GamecategoryActive) = (
            gamecategoriesRepository.GetUnlockedCategories(),
            gamecategoriesRepository.GetActiveCategory()
        );
        Paging.MaxPage = Gamecategories.Count;
        emptyState.Active = Gamecategories.Count == 0;
        Owner.Find("Content")?.Active = !emptyState.Active;
        // FindIndex gives -1 when the active category is missing from the list or there is none,
        // which Max turns into the first page. An active category at index 2 opens page 3.
        if (!emptyState.Active)
            TurnTo(Math.Max(0, Gamecategories.FindIndex(category => category.id == GamecategoryActive?.id)) + 1);
        Log.Info("GamesLevelList. Unlocked: " + Gamecategories.Count);
    }

    /// <summary>
    /// Reads the unlocked categories again, so that Shown picks from current data, then replaces
    /// the whole list. When the page has no category it returns early and leaves the previous
    /// entries standing.
    /// </summary>
    public void SetListContent()
    {
        Gamecategories = gamecategoriesRepository.GetUnlockedCategories();
        LogPage(Math.Max(0, Paging.CurrentPage - 1));
        if (Shown is not { } category)
        {
            Log.Info("GamesLevelList. SetListContent. Gamecategory not found");
            return;
        }
        title.Text = Translate.OrAsIs(category.name);
        Clear();
        foreach (var (position, level) in gamelevelsRepository.GetLevelByCategoryId(category.id).Index())
        {
            // The index is the level's place in this category, from 1, and must be set before
            // Entry builds from the level.
            level.index = position + 1;
            Log.Guard("Error creating LevelEntry.", () => Entries.Add(Entry(level)));
        }
        SetProgress(category);
        SetMediaPreview(category);
    }

    public void Clear() => Entries.DestroyChildren();

    public void OnPageBWD()
    {
        Log.Info("OnPageBWD");
        TurnTo(Math.Max(0, Paging.CurrentPage - 1));
    }

    public void OnPageFWD()
    {
        Log.Info("OnPageFWD");
        TurnTo(Math.Min(Paging.MaxPage, Paging.CurrentPage + 1));
    }

    public void OnCategoryFinished(Gamecategories category)
    {
        Log.Info("GamesLevelList OnCategoryFinished");
        SetContent();
    }

    /// <summary>
    /// A popup that is still alive blocks a second one. Its callback first records that the success
    /// was shown and then reloads, so that SetContent reads the updated row.
    /// </summary>
    public void ShowRepairPopup(Gamecategories category)
    {
        if (repairPopup is { IsAlive: true })
            return;
        Log.Info("GamesLevelList ShowRepairPopup");
        repairPopup = new()
        {
            cb = () =>
            {
                gamecategoriesRepository.Update($"success_shown = 1", $"id = {category.id}");
                SetContent();
            },
        };
        repairPopup.Show();
    }

    public abstract void SetProgress(Gamecategories category);

    public abstract void SetMediaPreview(Gamecategories category);

    public abstract void OnGotoMedia();

    /// <summary>
    /// Without an id the chat type chosen earlier stays in place, and the chat scene is loaded all
    /// the same.
    /// </summary>
    protected static void OpenChat(int? chatTypeId)
    {
        if (chatTypeId is { } id)
            GlobalVariables.Set(GlobalVariables.CurrentChatTypeId, id);
        ChatMode.Enter(ChatMode.Default);
        SceneManaging.current.LoadChatScene();
    }

    /// <summary>The repair costs Bics, so it is asked for as every purchase is; a free one goes ahead.</summary>
    protected static void AskToSkip(Gamecategories category, Action skip)
    {
        var price = gamelevelsRepository.GetCatSkipCosts(category);
        if (price <= 0)
            skip();
        else
            AppController.AskToBuy("mg1.skip.headline", "mg1.skip.question", price, skip);
    }

    /// <summary>
    /// The price is worked out again here rather than taken over from AskToSkip. It comes from the
    /// given category, but the purchase resolves the active one, so pass the active category.
    /// Without an AppController the result is false.
    /// </summary>
    protected static bool Skip(Gamecategories category, bool silent) =>
        AppController.current?.Buy(
            gamelevelsRepository.GetCatSkipCosts(category),
            () => gamecategoriesRepository.ResolveActiveCategory(force: true),
            silent
        ) == true;

    protected abstract SceneObject Entry(Gamelevels level);

    protected abstract void LogPage(int index);

    /// <param name="status">Stands beside the preview.</param>
    /// <param name="footer">Stands under the levels.</param>
    protected SceneObject Frame(SceneObject status, params SceneObject[] footer)
    {
        // The tap belongs to this holder, so it leads to OnGotoMedia whichever of the two pictures
        // is visible.
        var preview = new SceneObject("Preview")
        {
            Feedback = PressFeedback.Shrink,
            Tapped = Kit.Clicking(OnGotoMedia),
        };
        var buttons = new Row(gap: Space.S)
        {
            Kit.RoundButton("Home", "home", Kit.Clicking(game.GoHome), Violet, 104).AsBackButton(),
            Kit.RoundButton("Menu", "gift", Kit.Clicking(game.ShowMenu), Violet, 104)
                .Holding(DailyReward.IsDue ? Kit.Badge() : null),
        };
        // SetContent looks up the name "Content" to hide this part, so both places must keep the
        // same name. The top bar and the empty state stay outside it and remain visible without
        // categories.
        return new Column(GetType().Name)
        {
            game.TopBar(buttons),
            emptyState,
            new Column("Content") { Grow = 1 }.Holding(
                Card("Header")
                    .Set(card => card.Margin = (Space.M, 0))
                    .Holding(
                        Paging.Build(title, OnPageBWD, OnPageFWD),
                        new Row(gap: Space.M) { preview.Holding(MediaPreviewLocked, MediaPreview), status.Growing() }
                    ),
                Kit.Scrolling(Entries),
                new Column("Footer", Space.S) { Padding = new(Space.M, Space.S, Space.M, Space.L) }.Holding(footer)
            ),
        }.With(this);
    }

    protected override void OnStart()
    {
        // With no active category the pattern fails and nothing is resolved. This runs before
        // Listen, so a signal raised during it does not reach OnCategoryFinished; SetContent reads
        // the outcome from the repository anyway.
        if (
            gamecategoriesRepository.GetActiveCategory() is { id: var id }
            && gamelevelsRepository.CountEarnedStarsByCatId(id) >= gamelevelsRepository.GetMaxStarByCatId(id)
        )
            gamecategoriesRepository.ResolveActiveCategory();
        Listen(GamecategoriesRepository.onCategoryFinished, OnCategoryFinished);
        SetContent();
        ReturnToLastLevel();
    }

    static void OnFinish() => gamecategoriesRepository.ResolveActiveCategory();

    void TurnTo(int page)
    {
        Paging.CurrentPage = page;
        Paging.UpdateStatus();
        SetListContent();
    }

    /// <summary>
    /// Needs the entries of the current page, so it runs after SetContent.
    /// </summary>
    void ReturnToLastLevel()
    {
        // The win is read and cleared before the entry is looked up, so it is celebrated at most
        // once, even if the level is not on this page.
        var won = Prefs.GetInt(Attempt.WinKey) == 1;
        Prefs.SetInt(Attempt.WinKey, 0);
        // Entry has to name its objects "Level_" plus the level's id for this search to succeed.
        if (Entries.Find($"Level_{gamelevelsRepository.GetLastLevel()?.id}") is not { } entry)
            return;
        (Entries.Parent as ScrollView)?.Reveal(entry);
        if (won)
            game.Effects.Burst(Effects.CenterOf(entry), Accent.Gold, count: 24);
    }
}
