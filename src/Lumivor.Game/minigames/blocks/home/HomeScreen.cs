/*
 * Shows the profile and one action at a time: start, retry or the spinner. FetchInfo and
 * StartSession send requests through Link, and the answers come back as game events. Both requests
 * share one error event, so isStarting tells which of them failed. ShowProfile copies the player's
 * data into the labels, and after a good fetch CheckDailyReward decides whether the daily popup is
 * due.
 */
using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Blocks.Play;

namespace Lumivor.Game.Minigames.Blocks.Home;

/// <summary>The start screen: the player's profile, and the button that opens a session and with it a game.</summary>
public sealed partial class HomeScreen : BlockScreen
{
    /// <summary>
    /// True from StartSession until the start fails or the screen closes. Meanwhile the cards are
    /// transparent and profile replies change only the labels.
    /// </summary>
    bool isStarting;

    public override bool ShowsBalance => true;

    /// <summary>
    /// Treats a controller that is no longer alive like a missing one, so callers need only a null
    /// check.
    /// </summary>
    static Minigame2Controller? Link => Minigame2Controller.current is { IsAlive: true } link ? link : null;

    public void FetchInfo()
    {
        ShowAction(Loading);
        // Hidden because they rest on old data; ShowProfile decides on them again when the reply
        // comes.
        RatedgameResetBtn.Active = RewardBtnLevel.Active = RewardBtnHighscore.Active = false;
        Link?.RefreshRankingsFromServer();
    }

    public void UpdateInfo()
    {
        // Having no player after a reply counts as a failed fetch.
        if (!ShowProfile())
            OnFetchInfoError();
        // A late reply must not offer a second start, nor put a popup over the game.
        else if (IsOpen && !isStarting)
        {
            ShowAction(StartBtn);
            CheckDailyReward();
        }
    }

    public void StartSession()
    {
        // Set before ShowAction, which reads it to hide the cards.
        isStarting = true;
        ShowAction(Loading);
        Link?.StartGameSession();
    }

    public void CheckPendingRewardsLevelup() =>
        RewardBtnLevel.Active = Link?.HasPendingReward(Minigame2Rewards.Levelup) == true;

    public void CheckPendingRewardHighscore() =>
        RewardBtnHighscore.Active = Link?.HasPendingReward(Minigame2Rewards.HighscoreReached) == true;

    public static void CheckDailyReward()
    {
        if (
            Minigame2Controller.minigame2Settings is not { daily_rewards_active: true }
            || Minigame2Controller.minigame2Player is not { } player
        )
            return;
        var next = player.daily_streak + 1;
        // Past the end of the list nothing is left to collect: with 7 rewards and a streak of 7,
        // day 8 ends here.
        if (Minigame2Controller.dailyRewards.Count < next)
            return;
        // A stored day beyond the next one means that the streak has started over. With streak 0
        // and stored day 5, the stored day becomes 0, and the check below then offers day 1.
        if (next < SettingsRow.mg2_dailyreward_day)
        {
            Log.Info("CheckDailyReward. Resetting...");
            settingsRepository.Update($"mg2_dailyreward_day = {player.daily_streak}");
        }
        // With streak 3, a stored day of 3 brings up the popup for day 4, while a stored 4 means
        // it has been collected.
        if (SettingsRow.mg2_dailyreward_day < next)
            Ui.ShowDailyRewardsPopup();
    }

    /// <summary>A window has nothing behind the game to go to, so back leaves for the phone.</summary>
    public override void OnBack() => Ui.Leave();

    protected override void OnCreate()
    {
        // The handlers check the screen's state themselves, as an answer can come after the screen
        // has moved on.
        Listen(GameEvents.onMinigame2InfoFetched, UpdateInfo);
        Listen(GameEvents.onMinigame2SessionStarted, OnStartGame);
        Listen(GameEvents.onMinigame2RequestError, OnRequestError);
    }

    protected override void OnShown()
    {
        // Shows the last known profile while the new one is fetched. A missing player is no error
        // yet, so the result is ignored.
        ShowProfile();
        FetchInfo();
    }

    protected override void OnHidden() => isStarting = false;

    static void Explain(string topic) =>
        Ui.infoPopupScreen.Show(
            Translate.makeTranslation($"mg2_explain{topic}_title"),
            Translate.makeTranslation($"mg2_explain{topic}"),
            "big"
        );

    static void OpenRewards(string kind)
    {
        // An empty list opens nothing, and neither does a list that SetData turns down.
        if (Link?.GetPendingRewards(kind) is [_, ..] rewards && Ui.rewardPopupScreen.SetData(rewards))
            Ui.rewardPopupScreen.Activate();
    }

    /// <summary>
    /// Turns a share into a percentage with at most two decimals: 0.25 gives +25%.
    /// </summary>
    static string Percent(double share) => $"+{(share * 100).ToString("0.##", BlockKit.Culture)}%";

    /// <summary>
    /// Returns false without a player and leaves the labels as they were; the options are refreshed
    /// either way.
    /// </summary>
    bool ShowProfile()
    {
        options.Refresh();
        if (Minigame2Controller.minigame2Player is not { } player)
            return false;
        LevelTxt.Text = $"{player.level}";
        PointsCurrentTxt.Text = $"{player.points} EP";
        PointsTodayTxt.Text = $"{player.points_daily}";
        HighscoreTxt.Text = $"{player.highscore}";
        RatedgamesTxt.Text = $"{player.ratedgames_done}/{player.ratedgames_max}";
        PointsMultiTxt.Text = Percent(player.points_multi);
        TimeMultiTxt.Text = Percent(player.time_multi);
        // A negative number of points stands for the highest level.
        LevelNextTxt.Text =
            player.level_next_pointsneeded < 0
                ? Translate.makeTranslation("Maximale Stufe erreicht")
                : $"{player.level_next_pointsneeded} EP";
        NextRewardTxt.Text = Minigame2Controller.nextReward is { } next
            ? $"{Translate.makeTranslation("Erreiche einen Highscore von")} {next.val_needed} {Translate.makeTranslation("Punkten")}"
            : Translate.makeTranslation("Du hast bereits alle Belohnungen erreicht");
        // Offered only once the limit is reached: 5 of 5 with a reset allowed shows it, 4 of 5
        // does not.
        RatedgameResetBtn.Active = player.ratedgames_done >= player.ratedgames_max && player.ratedgames_canreset == 1;
        CheckPendingRewardsLevelup();
        CheckPendingRewardHighscore();
        return true;
    }

    void ShowAction(SceneObject shown)
    {
        foreach (var action in (SceneObject[])[StartBtn, FetchBtn, Loading])
            action.Active = action == shown;
        Panel.Opacity = isStarting ? 0 : 1;
    }

    void OnStartGame()
    {
        // Ignores a session that this screen is not waiting for. LoadGamePlay closes the screen,
        // which clears the flag, so a repeated event does not load the game twice.
        if (!isStarting)
            return;
        Log.Info("HomeScreen. OnStartGame");
        Ui.LoadGamePlay(GameMode.Timed);
    }

    void OnRequestError()
    {
        if (isStarting)
            OnStartSessionError();
        else
            OnFetchInfoError();
    }

    void OnFetchInfoError()
    {
        Ui.infoPopupScreen.ShowError("Daten konnten nicht geladen werden!");
        ShowAction(FetchBtn);
    }

    void OnStartSessionError()
    {
        // Cleared before ShowAction, so that the cards become visible again.
        isStarting = false;
        Ui.infoPopupScreen.ShowError("Spiel konnte nicht gestartet werden!");
        ShowAction(StartBtn);
    }

    // The reset may still come, so it is not offered again until the server has told how the day stands.
    void ResetUnheard()
    {
        ShowProfile();
        // Has to follow ShowProfile, which may have switched the button on from the old data.
        RatedgameResetBtn.Active = false;
        ShowAction(StartBtn);
    }

    void OnRatedgamesResetPressed()
    {
        Log.Info("OnRatedgamesResetPressed");
        // The cost is read once here, so the price in the dialogue is also the price charged.
        if (Minigame2Controller.minigame2Settings?.ratedgames_canreset_cost is { } cost)
            Ui.ShowRatedgamesResetDialogue($"{cost}", success => RatedgamesResetCallback(success, cost));
    }

    void RatedgamesResetCallback(bool success, int cost)
    {
        // The payment goes along as a function, so ResetRatedgames decides when to charge and what
        // Charge runs as its grant. If it returns false, the screen stays as it is.
        if (
            !success
            || Link is not { } link
            || !link.ResetRatedgames(cost, keep => Ui.Charge(cost, RatedgameResetBtn, keep), ResetUnheard)
        )
            return;
        RatedgameResetBtn.Active = false;
        ShowAction(Loading);
    }
}
