/*
 * Builds the puzzle's canvas and keeps two lists of screen names: the open screens, top one last,
 * and the queued popups, next one first. Screens report to Push and Pop as they open and close,
 * and closing a queued popup opens the next. The top of the stack decides who gets the back key
 * and whether the balance shows. LoadGamePlay leads into a game, OpenHomeScreenFrom leads out of
 * it, and OnStart opens the home screen.
 */
using Lumivor.Game.Minigames.Blocks.Daily;
using Lumivor.Game.Minigames.Blocks.Home;
using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Blocks.Options;
using Lumivor.Game.Minigames.Blocks.Play;
using Lumivor.Game.Minigames.Blocks.Popups;
using Lumivor.Game.Minigames.Blocks.Wallet;
using Lumivor.Game.Minigames.Common;
using Pointer = Lumivor.Engine.Input.Pointer;

namespace Lumivor.Game.Minigames.Blocks;

/// <summary>Owns the block puzzle's screens: which are open, which popup is next, and the ways between them.</summary>
public sealed partial class UIController : Component
{
    const string SessionCountKey = "mg2_sessionCount";
    const int FrameRate = 60;

    /// <summary>
    /// Launch numbers, counted by OnStart, at which the review popup is queued; after the last one
    /// it is not queued again.
    /// </summary>
    static readonly int[] reviewAtLaunches = [4, 12, 30];

    readonly List<string> screenStack = [];
    /// <summary>
    /// A popup keeps its place here while it is open and loses it in Pop, so the first entry is
    /// either on show or the next to come.
    /// </summary>
    readonly List<string> orderedPopupStack = [];
    readonly BlockScreen[] screens;
    readonly CurrencyDisplay currencyBalanceButton = new();

    /// <summary>
    /// A new screen needs an entry here besides its property: Build adds only these to the tree,
    /// Named finds only these, and LoadGamePlay closes only these.
    /// </summary>
    public UIController() =>
        screens = [
            homeScreen,
            gameScreen,
            gameScreen_Tutorial,
            pauseGameScreen,
            rescueGameScreen,
            gameOverScreen,
            shopScreen,
            settingScreen,
            consentScreen,
            reviewScreen,
            selectThemeScreen,
            lanagueSelectionScreen,
            commonMessageScreen,
            ratedgamesResetScreen,
            dailyRewardScreen,
            infoPopupScreen,
            rewardPopupScreen,
        ];

    /// <summary>
    /// Set in OnCreate, after the constructor has built the screens. A screen may use it in its
    /// handlers, but not while it is being constructed.
    /// </summary>
    public static UIController Instance => SceneService<UIController>.Current;

    public HomeScreen homeScreen { get; } = new();
    public GamePlayUI gameScreen { get; } = new();
    public Tutorial.GamePlayUI gameScreen_Tutorial { get; } = new();
    public PauseGame pauseGameScreen { get; } = new();
    public RescueGame rescueGameScreen { get; } = new();
    public GameOver gameOverScreen { get; } = new();
    public ShopScreen shopScreen { get; } = new();
    public SettingsScreen settingScreen { get; } = new();
    public ConsentScreen consentScreen { get; } = new();
    public ReviewScreen reviewScreen { get; } = new();
    public ThemeScreen selectThemeScreen { get; } = new();
    public LanguageScreen lanagueSelectionScreen { get; } = new();
    public CommonMessageScreen commonMessageScreen { get; } = new();
    public RatedgamesResetScreen ratedgamesResetScreen { get; } = new();
    public DailyRewards dailyRewardScreen { get; } = new();
    public InfoPopupScreen infoPopupScreen { get; } = new();
    public RewardPopupScreen rewardPopupScreen { get; } = new();
    public Effects RuntimeEffectSpawnParent { get; } = new();
    /// <summary>
    /// Changes only when LoadGamePlay sends the player to the tutorial first; it keeps the mode
    /// that was asked for.
    /// </summary>
    public GameMode cachedSelectedMode { get; private set; } = GameMode.Classic;

    /// <summary>Something of the phone's, such as an ad or a dialog, lies over the puzzle.</summary>
    public bool IsCovered =>
        Screen.HitTest(new(Screen.Width / 2, Screen.Height / 2))?.SelfAndAncestors().Contains(Owner) != true;

    public static SceneObject Build()
    {
        // Comes first because the tree takes the screens' owners, which exist only once each
        // screen's constructor has called Become.
        var ui = new UIController();
        return new SceneObject("UICanvas") { BlocksInput = true }
            .Holding(
                new Backdrop(),
                new SceneObject("Screens").Holding(ui.screens.Select(screen => screen.Owner)),
                ui.currencyBalanceButton,
                ui.TipArea(),
                ui.RuntimeEffectSpawnParent
            )
            .With(ui);
    }

    public void Push(string screenName)
    {
        if (!screenStack.Contains(screenName))
            screenStack.Add(screenName);
        ShowBalanceIfWanted();
    }

    public void Pop(string screenName)
    {
        // The queue is touched only if the screen was really open. With consent and review queued,
        // closing consent opens review, while closing a screen that was not queued opens nothing.
        if (screenStack.Remove(screenName) && orderedPopupStack.Remove(screenName))
            ShowDailogFromStack();
        ShowBalanceIfWanted();
    }

    public string Peek() => screenStack.LastOrDefault("");

    public bool IsGamePlay() => Peek() == gameScreen.Owner.Name;

    /// <summary>
    /// Activate does nothing on an open screen, so repeated calls do not restart the popup on show.
    /// </summary>
    public void ShowDailogFromStack() => Named(orderedPopupStack.FirstOrDefault())?.Activate();

    public void ShowConsentDialogue() => Queue(consentScreen);

    public void ShowDailyRewardsPopup() => Queue(dailyRewardScreen);

    public void ShowReviewPopup() => Queue(reviewScreen);

    public void LoadGamePlay(GameMode gameMode)
    {
        // Not only the home screen: a dialog may have been opened while the server was being asked.
        orderedPopupStack.Clear();
        // The queue has to be empty by now, or closing a queued popup would make Pop open the next
        // one. Screens already closed return at once.
        foreach (var screen in screens)
            screen.Deactivate();
        // Until the tutorial's key exists, the tutorial opens in place of the game and the real
        // game is not started here.
        if (!Prefs.HasKey(Tutorial.GamePlayUI.ShownKey))
        {
            cachedSelectedMode = gameMode;
            gameScreen_Tutorial.Activate();
            return;
        }
        gameScreen.Activate();
        gameScreen.StartGamePlay(gameMode);
    }

    public void OpenHomeScreenFromGameOver(bool restartGame) => OpenHomeScreenFrom(gameOverScreen, restartGame);

    public void OpenHomeScreenFromPauseGame() => OpenHomeScreenFrom(pauseGameScreen, restartGame: false);

    /// <summary>Back to the phone, once no payment is under way any more.</summary>
    public void Leave() =>
        Run(async () =>
        {
            // A missing controller also ends the wait, since the pattern fails only while a
            // controller awaits a payment.
            await WaitUntil(() => Minigame2Controller.current is not { AwaitsPayment: true });

            Scenes.Load(SceneNames.Homescreen);
        });

    protected override void OnCreate()
    {
        SceneService<UIController>.Current = this;
        Device.TargetFrameRate = FrameRate;
        Listen(Keyboard.Back, OnBackKey);
    }

    protected override void OnStart()
    {
        homeScreen.Activate();
        BlockSounds.PlayMusic();
        var launch = Prefs.GetInt(SessionCountKey) + 1;
        // Stored whether or not a review is due, so each number comes up once: launch 4 asks,
        // launch 5 does not.
        Prefs.SetInt(SessionCountKey, launch);
        if (reviewAtLaunches.Contains(launch) && !Prefs.HasKey(ReviewScreen.RatedKey))
            ShowReviewPopup();
    }

    /// <summary>
    /// Gives null for a null or unknown name, which callers pass over with a null-conditional call.
    /// It relies on the screens' names being distinct.
    /// </summary>
    BlockScreen? Named(string? name) => Array.Find(screens, screen => screen.Owner.Name == name);

    // The profile is fetched twice at the start, and each reply asks for the daily reward.
    void Queue(BlockScreen popup)
    {
        // A second request for a waiting or open popup adds nothing; once it is closed, it can be
        // queued again.
        if (!orderedPopupStack.Contains(popup.Owner.Name))
            orderedPopupStack.Add(popup.Owner.Name);
        ShowDailogFromStack();
    }

    void OnBackKey()
    {
        // CanInput also starts the rest period, so it is asked only when the key is meant for the
        // puzzle.
        if (IsCovered)
            Pointer.TapBackButton();
        else if (InputManager.Instance.CanInput())
            Named(Peek())?.OnBack();
    }

    void OpenHomeScreenFrom(BlockScreen dialog, bool restartGame) =>
        Run(async () =>
        {
            // The game is reset while its screen is still open, and the home screen opens only
            // after the game and the dialog are closed.
            gameScreen.ResetGame();
            await Wait(0.1f);
            gameScreen.Deactivate();
            dialog.Deactivate();
            homeScreen.Activate();
            if (!restartGame)
                return;
            await Wait(0.1f);
            // Opening the home screen has already requested the profile. StartSession marks the
            // start as under way, so that reply does not bring the start button back.
            homeScreen.StartSession();
        });
}
