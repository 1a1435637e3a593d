/*
 * Prepares the block puzzle so that each test starts from the same state: stored preferences, 100
 * diamonds and canned session replies. A derived test adjusts the profile in Info, calls Open to
 * serve it and enter the scene, then drives the game with Tap and PressBack and reads back what
 * was sent through LastPayload. Replies are matched by endpoint, so a test replaces a default by
 * calling Serve again before the request goes out.
 */
using System.Text.Json.Nodes;
using Lumivor.Game.Minigames.Blocks;

namespace Lumivor.Game.Tests.Minigames.Blocks;

/// <summary>The block puzzle against a scripted server, with 100 diamonds and the tutorial done. Labels show their keys.</summary>
public abstract class BlockPuzzleTest : PhoneTest
{
    protected BlockPuzzleTest()
    {
        RegisterScenes();
        Prefs.SetInt("tutorialShown", 1);

        settingsRepository.Update($"currency_mg2 = 100");
        Serve("startSession", """{"data":{"session_token":"abc"}}""");
        Serve("finishSession", """{"data":{}}""");
    }

    /// <summary>The profile that <see cref="Open"/> serves.</summary>
    protected JsonObject Info { get; } =
        Parse(
            """
            {
              "level": 3, "level_next_pointsneeded": null, "highscore": 50, "points": 900, "points_daily": 0,
              "points_multi": "0.25", "time_multi": "0.5", "time_bonus": 10, "daily_streak": 0,
              "ratedgames_canreset": 1, "ratedgames_done": 5, "ratedgames_max": 5,
              "settings": {
                "can_continue_ads_amount": 0, "can_continue_price": 15, "can_continue_amount": 1,
                "daily_rewards_active": true, "timer_initial": 4, "timer_rescue": 2, "time_on_linebreak": 4,
                "score_blockremove": 10, "score_linebreak": 100, "score_multiline": 2, "themes_price": 60,
                "themes_active": true, "ad_diamonds": 10, "ad_diamonds_limit": 5,
                "ratedgames_canreset_amount": 1, "ratedgames_canreset_cost": 25
              }
            }
            """
        );

    /// <summary>Quits and starts again on the same data, as a kill would leave it.</summary>
    protected void Relaunch()
    {
        // The restart comes first; the scenes are then registered anew, the plain homescreen last,
        // just as the constructor leaves it.
        game.Relaunch();
        LumivorGame.RegisterScenes();
        RegisterScenes();
    }

    protected static UIController Ui => UIController.Instance;

    /// <summary>
    /// Fails the test when the text is JSON but not an object, such as an array or null.
    /// </summary>
    protected static JsonObject Parse(string json) => Assert.IsType<JsonObject>(JsonNode.Parse(json));

    protected static JsonObject Reward(string kind, string pays, int quantity, string goal = "1", string item = "") =>
        Parse(
            $$"""
            {
              "kind": "{{kind}}", "kind_reward": "{{pays}}", "quantity": {{quantity}}, "quantity_vip": null,
              "val_needed": "{{goal}}", "val_needed_2": "{{item}}", "can_unlock_vipreward_ads": false
            }
            """
        );

    /// <summary>
    /// An empty page stands in for the phone's homescreen, so leaving the puzzle has a scene to
    /// arrive at.
    /// </summary>
    static void RegisterScenes() => Scenes.Register(SceneNames.Homescreen, () => PhoneScene.Build(Kit.Page()));

    /// <param name="body">Null breaks the connection.</param>
    protected void Serve(string endpoint, string? body)
    {
        var path = "/minigame2/" + endpoint;
        if (body is null)
            server.BreakOff(path);
        else
            server.Serve(path, body);
    }

    /// <summary>
    /// Takes the newest request to the endpoint, and throws when none was sent.
    /// </summary>
    protected JsonObject LastPayload(string endpoint) => Parse($"{server.SentTo(endpoint)[^1]}");

    protected void Open()
    {
        // Info is written out as text here, so a later change to it reaches the game only through
        // another Open or Serve.
        Serve("getInfo", $$"""{"data":{{Info}}}""");
        Open(SceneNames.BlockPuzzle, seconds: 0.5);
    }

    /// <summary>Waits out the input gate after each tap.</summary>
    protected void Tap(params string[] targets)
    {
        foreach (var target in targets)
        {
            game.Tap(target);
            game.Wait(0.3);
        }
    }

    protected void PressBack()
    {
        game.PressKey(Key.Escape);
        game.Wait(0.3);
    }
}
