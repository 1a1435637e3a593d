/*
 * Builds a game with seeded rows for tests of the tile minigame and drives it through the screens
 * as a player would. The constructor hands the rows to the base class, then puts the ad service,
 * the scenes and the settings in place. A test calls Open to load the tile scene and then
 * StartLevel, which taps its way from the map into a running attempt. The static members look up
 * the live scene or change the stored rows.
 */
using Lumivor.Game.Minigames.Tiles;
using Lumivor.Game.Minigames.Tiles.Play;

namespace Lumivor.Game.Tests.Minigames.Tiles;

/// <summary>Two categories of two levels, the first one active, with a resting story and no texts: labels show their keys.</summary>
sealed class TilesGame : OnlineGame
{
    public const string AskPath = "devices/getLifeCd";

    /// <summary>
    /// Levels are dealt out by whole-number division: ids 1 and 2 give category 1, ids 3 and 4 give
    /// category 2. The caller's rows come after these defaults, so their ids must not repeat one
    /// used here for the same table.
    /// </summary>
    public TilesGame(params IEnumerable<IRecord> rows)
        : base([
            Pack.Chapter(1),
            Pack.Node(150, "text", chat: 7),
            new Galleries
            {
                id = 9,
                gallery_id = 9,
                hack_unlocked = "inprogress",
            },
            new Gamecategories
            {
                id = 1,
                type = "stars",
                goal = 4,
                active = 1,
                unlocked = 1,
                cost_skip = "60",
                node_id = 150,
                gallery_id = 9,
            },
            new Gamecategories
            {
                id = 2,
                type = "stars",
                unlocked = 1,
                success_shown = 1,
                reward_end_type = "currency",
                reward_end_value = "30",
            },
            .. Enumerable
                .Range(1, 4)
                .Select(id => new Gamelevels
                {
                    id = id,
                    category_id = (id + 1) / 2,
                    stars_max = 3,
                    asset_name = "c1_01",
                }),
            new Gameboosts { id = 1, type = "Hammer" },
            new Gameboosts
            {
                id = 2,
                type = "Laser",
                amount = 9,
            },
            .. rows,
        ])
    {
        // The Ads property is already set here, since C# runs property initializers before any
        // constructor body.
        AdmobAds.Service = Ads;
        LumivorGame.RegisterScenes();
        foreach (var scene in new[] { SceneNames.Homescreen, SceneNames.Chat, SceneNames.ShopVariant2 })
            Scenes.Register(scene, () => PhoneScene.Build(Kit.Page()));
        Prefs.SetInt("NotFirstTime", 1);
        settingsRepository.Update(
            $"""
            currency = 100, lifes = 5, lifes_max = 5, turns_buy_amount = 5, turns_buy_price = 20, turns_adview = 3,
            turns_adview_limit = 1, bonusturns_active = 1, bonusturns_amount = 2, ad_bics = 10, wait_for_node = 1
            """
        );
    }

    public InstantAds Ads { get; } = new();

    /// <summary>
    /// Single throws unless exactly one TileGame is in the scene, so this works only after Open.
    /// </summary>
    public static TileGame Manager => Scenes.Root.GetAll<TileGame>().Single();
    public static Attempt Current => Scenes.Root.GetAll<PlayScreen>().Single().Attempt;

    public static void SetLevels(Sql values, int category = 1) =>
        gamelevelsRepository.Update(values, $"category_id = {category}");

    public static void SetCategory(Sql values, int id = 1) => gamecategoriesRepository.Update(values, $"id = {id}");

    public static Gamecategories Category(int id = 1) => gamecategoriesRepository.All.Single(row => row.id == id);

    public void Open(bool map = false)
    {
        // ShowsMap is static and outlives a scene, so it is set on every call and before the load.
        TileGame.ShowsMap = map;
        Scenes.Load(SceneNames.TileBlast);
        Wait(0.5);
    }

    public void StartLevel(int seed = 3)
    {
        Tap("/Level_1");
        // Seeded right before Play, so that what the start of the level draws from Chance is the
        // same in each run.
        Chance.Seed(seed);
        Tap("/PlayMenu/Play");
        Wait(1);
        // The tutorial does not have to appear, so it is closed only when it is seen.
        if (Sees("/Tutorial"))
            Tap("/Tutorial/Okay");
    }

    /// <summary>
    /// Single makes this a check as well: it throws if an event of this kind was not sent or was
    /// sent twice.
    /// </summary>
    public Json Event(string kind) =>
        Server.SentTo(GameStats.URL_EVENT_SAVE).Single(sent => sent["kind"].Text() == kind)["payload"];
}
