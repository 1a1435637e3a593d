/*
 * Shows one category as a route of islands, with its progress, its extra reward and a preview of
 * the file it repairs. Build creates the parts once and hands them to Frame; SetProgress and
 * SetMediaPreview then switch them on or off and fill them for the category they are given. The
 * player's actions go the other way: collecting the reward writes to the savegame and rebuilds the
 * list, and skipping asks first and then tries to pay. Shown is the category on the page, while
 * GamecategoryActive is the one still being repaired, and the two can differ.
 */
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Levels;

/// <summary>The levels of a category as a map of islands.</summary>
public sealed class GamesLevelList : LevelScreen
{
    readonly GamesGoal GoalText = new();
    readonly ProgressBar CategoryProgressBar = Bar(nameof(CategoryProgressBar));
    readonly ProgressBar ExtraRewardProgressBar = Bar(nameof(ExtraRewardProgressBar));
    readonly Label ExtraRewardText = new(
        nameof(ExtraRewardText),
        Text.Caption,
        Translate.makeTranslation("mg1.extra.hint")
    );
    readonly Label CategoryFinished = new(
        nameof(CategoryFinished),
        Text.Action,
        Translate.makeTranslation("mg1.extra.done")
    )
    {
        Color = Accent.Gold,
    };
    readonly SceneObject CategoryProgress;
    readonly SceneObject ExtraRewardButton;
    readonly SceneObject SkipRepair;

    GamesLevelList(TileGame game)
        : base(game)
    {
        CategoryProgress = new Column(nameof(CategoryProgress), Space.S)
        {
            GoalText.TextField,
            CategoryProgressBar,
        }.With(GoalText);
        ExtraRewardButton = Pill(
            nameof(ExtraRewardButton),
            Translate.makeTranslation("mg1.extra.collect"),
            OnReceiveReward,
            icon: "gift"
        );
        // The caption stays empty until SetProgress writes the costs of an active category into
        // it.
        SkipRepair = Pill(nameof(SkipRepair), "", OnSkipActiveCategory, Violet);
    }

    protected override SceneObject Entries { get; } = new SeaRoute();

    public static SceneObject Build(TileGame game)
    {
        var map = new GamesLevelList(game);
        var status = new Column(gap: Space.S)
        {
            map.CategoryProgress,
            map.ExtraRewardText,
            map.ExtraRewardProgressBar,
            map.ExtraRewardButton,
            map.CategoryFinished,
        };
        return map.Frame(status, map.FinishButton, map.SkipRepair);
    }

    public override void SetProgress(Gamecategories category)
    {
        var active = CategoryProgress.Active = category.active == 1;
        // Finishing and skipping exclude each other. With a goal of 12, progress 11 offers the
        // skip and progress 12 the finish button; a category that is not active offers neither.
        FinishButton.Active = active && GamecategoriesRepository.Progress(category) >= category.goal;
        // A repair that the stars have earned is free: no price is asked beside it.
        SkipRepair.Active = active && !FinishButton.Active;
        if (active)
        {
            SetProgressBar(category);
            SkipRepair.Caption().Text = Translate.Filled(
                "mg1.map.skip",
                gamelevelsRepository.GetCatSkipCosts(category)
            );
            GoalText.SetText(
                Translate.Filled(
                    GamecategoriesRepository.CountsPercent(category) ? "mg1.map.goal_percent" : "mg1.map.goal_stars",
                    category.goal
                )
            );
        }
        SetExtraReward(category);
    }

    /// <summary>
    /// A goal of 0 or less counts as reached, which also avoids dividing by it. The cast keeps the
    /// fraction: 9 of 12 gives 0.75, where whole numbers would give 0.
    /// </summary>
    public void SetProgressBar(Gamecategories category) =>
        CategoryProgressBar.Value =
            category.goal <= 0 ? 1 : (float)GamecategoriesRepository.Progress(category) / category.goal;

    public void SetExtraReward(Gamecategories category)
    {
        var maximum = gamelevelsRepository.GetMaxStarByCatId(category.id);
        var ratio = maximum <= 0 ? 0 : (float)gamelevelsRepository.CountEarnedStarsByCatId(category.id) / maximum;
        // The extra reward opens only once the category is no longer active and has not been
        // rewarded. Until all its stars are earned the hint and bar show, as at 20 of 24; at 24 of
        // 24 the button replaces them. A category without stars has ratio 0 and so never offers
        // the button.
        var open = category is { active: not 1, reward_received: not 1 };
        CategoryFinished.Active = category.reward_received == 1;
        ExtraRewardButton.Active = open && ratio >= 1;
        ExtraRewardText.Active = ExtraRewardProgressBar.Active = open && ratio < 1;
        ExtraRewardProgressBar.Value = ratio;
    }

    public void OnReceiveReward()
    {
        // Does nothing when the reward has been had, has no type or has an amount that is not a
        // whole number. The amount is parsed last, so it is set wherever the code goes on.
        if (
            Shown is not { reward_received: not 1, reward_end_type: not null } category
            || !int.TryParse(category.reward_end_value, out var amount)
        )
            return;
        // The balance and the flag change in one transaction, so that a failure between them
        // cannot leave a paid reward open for collecting again.
        Database.Transaction(() =>
        {
            AppController.current?.ChangeCurrency(amount);
            gamecategoriesRepository.Update($"reward_received = 1", $"id = {category.id}");
        });
        AppController.ShowPopup(
            Translate.makeTranslation("minigame_bonusreward_title"),
            Translate.Filled("minigame_bonusreward_desc", amount)
        );
        // Comes after the transaction, so that the rebuilt page can find the reward marked as
        // received and drop the button.
        SetListContent();
        GameStats.SaveEvent("gamecategory_rewarded", new { gamecategory_id = category.id });
    }

    public void OnSkipActiveCategory()
    {
        if (GamecategoryActive is { } category)
            AskToSkip(
                category,
                () =>
                {
                    // Skip returns false when the category was not skipped, and the player is then
                    // offered Bics in an overlay without leaving the map.
                    if (!Skip(category, silent: false))
                        AppController.ShowPurchaseOverlayBics();
                }
            );
    }

    public override void SetMediaPreview(Gamecategories category)
    {
        // True from the end of the repair until success_shown is set. In that time a category with
        // a gallery gets the repair popup instead of its preview.
        var justFinished = category is { unlocked: 1, active: not 1, success_shown: 0 };
        (MediaPreviewLocked.Active, MediaPreview.Active) = (true, false);
        // The locked picture is the starting point, and the branches below only change what
        // differs. Categories without a gallery swap it for the unlocked picture while just
        // finished; those with one keep it until a preview has loaded.
        MediaPreviewLocked.Show(category.gallery_id <= 0 ? LockedFile : ArtFolder.FileIcons + "mov");
        if (category.gallery_id <= 0)
        {
            MediaPreview.Show(UnlockedFile);
            (MediaPreviewLocked.Active, MediaPreview.Active) = (!justFinished, justFinished);
        }
        else if (justFinished)
            ShowRepairPopup(category);
        else if (category.unlocked == 1)
            LoadPreview(category);
    }

    public override void OnGotoMedia()
    {
        // A category with a gallery leads to the media scene. Otherwise the first node found for
        // it names the chat to open, and with no such node the tap has no effect.
        if (Shown is { gallery_id: > 0 })
            SceneManaging.current.LoadMainMediaScene();
        else if (nodesRepository.FindById(Shown?.node_id ?? 0) is [var node, ..])
            OpenChat(node.chat_type_id);
    }

    public void CheckRatePopup() => RateOffer.Check(Game, starsNeeded: 2, AppController.ShowPopup);

    protected override void OnStart()
    {
        base.OnStart();
        CheckRatePopup();
    }

    protected override void LogPage(int index) =>
        Log.Info($"GamesLevelList. SetListContent. CurrentIndex: {index} | gamecategories: {Gamecategories.Count}");

    protected override SceneObject Entry(Gamelevels level) => GamesLevel.Build(Game, level);

    static ProgressBar Bar(string name) => new(name) { Height = 28, Color = Accent.Gold };

    void LoadPreview(Gamecategories category)
    {
        Log.Info("gamecategory.gallery_id " + category.gallery_id);
        // A preview needs a finished category and an available gallery with a file name that is
        // not empty; otherwise the locked picture stays alone.
        if (
            category.active == 1
            || galleriesRepository.FindById(category.gallery_id)
                is not { is_available: 1, filename_preview: [_, ..] file }
        )
            return;
        this.LoadMedia(
            MediaRef.Picture(file),
            picture =>
            {
                // The player may have turned the page during the download.
                if (Shown?.id == category.id)
                    (MediaPreview.Texture, MediaPreview.Active) = (picture, true);
            }
        );
    }
}
