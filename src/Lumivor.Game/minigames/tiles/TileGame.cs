using Lumivor.Game.Minigames.Common;
using Lumivor.Game.Minigames.Tiles.Levels;
using Lumivor.Game.Minigames.Tiles.Lives;
using Lumivor.Game.Minigames.Tiles.Menu;
using Lumivor.Game.Minigames.Tiles.Play;
using Lumivor.Game.Minigames.Tiles.Popups;
using Lumivor.Puzzles.Tiles;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles;

/// <summary>Runs the game's scene: changes its screens, opens its popups, and takes Bics and lives.</summary>
public sealed class TileGame : Component
{
    const string SessionsKey = "SessionCounter";
    const string VisitedKey = "NotFirstTime";
    const string MapKey = "Mg1LevelMap";

    bool left;

    public SceneObject Screens { get; } = new(nameof(Screens));
    public SceneObject Popups { get; } = new(nameof(Popups));
    public Effects Effects { get; } = new();
    public LifeTimer Timer { get; } = new();
    public IReadOnlyList<Boost> Boosts { get; } = Boost.LoadAll();

    /// <summary>Which of the two level screens the scene shows: the map, or by default the grid.</summary>
    public static bool ShowsMap
    {
        get => Prefs.GetInt(MapKey) == 1;
        set => Prefs.SetInt(MapKey, value ? 1 : 0);
    }

    public static bool LivesAreFull => SettingsRow.lifes >= SettingsRow.lifes_max;

    public void ShowMenu() => Show(MainMenu.Build(this));

    public void ShowLevels() => Show(ShowsMap ? GamesLevelList.Build(this) : LevelGridManager.Build(this));

    public void GoHome()
    {
        Leave();
        SceneManaging.current.LoadHomescreen();
    }

    /// <summary>Starts an attempt, for a life. A level that cannot be read costs none.</summary>
    public void Play(Gamelevels row)
    {
        if (LoadLevel(row) is { } level && SpendLives(1, offerShop: true))
            Show(PlayScreen.Build(this, new Attempt(row.id, level)));
    }

    /// <summary>Tells the player when the level's file is missing or malformed.</summary>
    public Level? LoadLevel(Gamelevels row)
    {
        try
        {
            var name = "TileLevels/" + row.asset_name?.Replace(".asset", "");
            return Level.Parse(
                File.ReadAllText(
                    Resources.PathOf(name, ".json") ?? throw new FileNotFoundException("There is no such file.")
                )
            );
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            Log.Error($"Level \"{row.asset_name}\": {error.Message}");
            Notices.Tell(
                this,
                Translate.makeTranslation("Fehlgeschlagen"),
                Translate.makeTranslation("mg1.level.broken")
            );
            return null;
        }
    }

    public bool CheckLife()
    {
        if (SettingsRow.lifes <= 0)
            LifeShop.Open(this);
        return SettingsRow.lifes > 0;
    }

    public bool SpendLives(int count, bool offerShop)
    {
        if (SettingsRow.lifes < count)
        {
            if (offerShop)
                LifeShop.Open(this);
            return false;
        }
        for (var spent = 0; spent < count; spent++)
        {
            Timer.ReportLifeUsed();
            AppController.current?.ChangeLifes(-1);
        }
        return true;
    }

    /// <summary>Takes the price and grants what it buys together, or opens the coin shop.</summary>
    public bool Pay(int price, Action grant)
    {
        var paid = AppController.current?.Buy(price, grant, silent: true) == true;
        if (paid)
            TileSounds.Play("Coins");
        else
            CoinShop.Open(this);
        return paid;
    }

    /// <summary>Shows a rewarded ad. When none is ready, or it does not open, a notification says so unless the caller does.</summary>
    public void WatchAd(Action<bool> watched, Action? noAd = null, Action? notPlayed = null)
    {
        var start = AdmobAds.Instance.TryShow(success => Log.Guard(this, IsAlive ? () => watched(success) : null));
        if (start == AdStart.Shown)
            return;
        if ((start == AdStart.NotPlayed ? notPlayed : noAd) is { } tell)
            tell();
        else
            Notices.Tell(
                this,
                Translate.makeTranslation("Fehlgeschlagen"),
                Translate.makeTranslation("Werbung konnte nicht abgespielt werden.")
            );
    }

    public Row TopBar(SceneObject leading) =>
        new Row("TopBar", Space.S) { Height = Kit.HeaderHeight, Padding = (Space.M, 0) }.Holding(
            leading,
            new Spacer(),
            LifeCounter.Build(this),
            CoinCounter(() => CoinShop.Open(this))
        );

    protected override void OnStart()
    {
        GameEvents.DispatchMinigame1Open();
        var session = Prefs.GetInt(SessionsKey) + 1;
        if (session <= 1)
            Database.Transaction(GiveFirstBoosts);
        Prefs.SetInt(SessionsKey, session);
        TutorialsController.DispatchDeactivateTutorial("minigame");
        TutorialsController.DispatchDeactivateTutorial("minigame2");
        if (Prefs.GetInt(VisitedKey) == 1)
            ShowLevels();
        else
            ShowMenu();
        Prefs.SetInt(VisitedKey, 1);
    }

    // A toast, the shop and the media preview lead out of the game too.
    protected override void OnDestroy() => Leave();

    void Leave()
    {
        if (!left)
            GameEvents.DispatchMinigame1Left();
        left = true;
    }

    // A savegame from another device may have brought a larger stock.
    void GiveFirstBoosts()
    {
        foreach (var boost in Boosts)
            boost.Stock = Math.Max(boost.Stock, boost.StartCount);
    }

    void Show(SceneObject screen)
    {
        Popups.DestroyChildren();
        Screens.DestroyChildren();
        Screens.Add(screen).Fade(0, 1, 0.2f);
    }
}
