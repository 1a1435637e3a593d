/*
 * Maps each endpoint to the commands that make the game call it and to the proof that a good reply
 * worked. Most entries are put together from the command strings at the top. Where a state would
 * be slow to reach by tapping, Arrange writes it to the repositories or has Ask send real requests
 * through the game's network manager. InBlockPuzzle sets Setup and Arrange on the errand it is
 * given, replacing any that were there, and keeps the rest, such as Retreat and Changes.
 */
using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Game.Minigames.Promotion;
using Lumivor.Game.Profile.Savegames;

namespace Lumivor.Outage.Tests;

/// <summary>An errand for each endpoint of the server.</summary>
static class Errands
{
    /// <summary>
    /// Starts the game again although one is running, because the four endpoints that use this are
    /// called during the start and not by a tap.
    /// </summary>
    const string Launch = "relaunch; include title.play; wait 2";
    const string Settings = "tap /App_Settings; scene Settings";
    const string Chat = "tap /App_Main; tap Sara; scene Chat";
    const string HoldMessage = "hold Hallo? Ist da Robin?* 1.2";
    /// <summary>
    /// Goes through chapter 125 on each use, so that the invitation is there to accept again in the
    /// next round.
    /// </summary>
    const string EggHunt =
        "include chapter.play 125; tap /App_Main; tap Team Berta; tap /Accept; see Die große Eiersuche";
    /// <summary>
    /// Selects the field's whole content first, so that typing replaces an address left from an
    /// earlier round instead of adding to it.
    /// </summary>
    const string SendAddress = "key Control+A; type robin@example.org; tap /EastereggMailPopup/Send";

    // Uncounted, or the fourth visit would ask for a review.
    const string Blocks = "forget mg2_sessionCount; tap /App_Minigame2";
    /// <summary>
    /// Waits for the screen to go, so that whatever follows does not tap into it.
    /// </summary>
    const string DailyReward = "tap Belohnung abholen; gone /DailyRewardScreen";
    const string Tiles = "tap /App_Games; see /LifesCounter";
    const string GiveUp = "tap /Pause; tap /Paused/GiveUp";
    /// <summary>
    /// Gives up the first level, which costs a life for devices/getLifeCd to restore: after an
    /// hour's skip the count must be back at 5. It also gets the image popup and the tutorial out
    /// of the way, which is why the later tries in devices/lifeUsed tap neither.
    /// </summary>
    const string FirstLostLevel =
        "include later-chapter.play 205; include drone-crash.play; tap /MainMenu/Play; tap /ImagePopup/Close; "
        + $"tap /Level_1; tap /PlayMenu/Play; tap /Tutorial/Okay; {GiveUp}";
    const string DeveloperApp = "include code.play 338000; tap /App_Dev";

    /// <summary>
    /// Keys must equal the route paths exactly, as the test looks them up and compares requests
    /// with them; a route without an entry fails its test. Approach and Trigger run nine times on
    /// the same game, once for each of the eight faults and once for the good reply, so they must
    /// work again after a failed try. What can happen only once belongs in Setup or Arrange.
    /// </summary>
    public static readonly Dictionary<string, Errand> ByEndpoint = new()
    {
        ["devices/saveInfo"] = new("", Launch) { Holds = () => SettingsController.refreshSettingsState },
        ["adunits/get"] = new("", Launch) { Holds = () => adunitsRepository.All.Count > 0 },
        ["reflinks/get"] = new("", Launch) { Holds = () => ReflinksController.refreshState },
        ["contentupdates/list"] = new("", Launch),
        ["contentupdates/addLog"] = new($"{DeveloperApp}; tap /Dev_database", "tap /Popup/Yes; include title.play"),
        ["devices/saveEvent"] = new("", "include chapter.play 105"),

        ["chapters/checkSkipcode"] = new("", "include code.play 70105", "tap /Popup/Yes")
        {
            Holds = () => ChaptersController.currentChapter?.id == 105,
        },
        ["promotioncodes/checkCode"] = new("", "include code.play 1887", "see Du bekommst 50 Bics."),
        ["savegames/create"] = new($"{Settings}; tap /HandOver", "tap /Popup/Yes", "see Bereit zum Umzug"),
        // Only a game that has left this device offers its token.
        ["savegames/getactive"] = new("", Settings, "gone /HandOver")
        {
            Arrange = game =>
            {
                // Comes before the update, so that the copy on the server is gathered from a game
                // that is not yet marked as handed over.
                Upload(game);
                settingsRepository.Update($"wait_for_node = {Lumivor.Game.ContentDb.Records.Settings.HandedOver}");
            },
        },
        ["savegames/apply"] = new(
            $"{Settings}; tap /TokenField; key Control+V; tap /Apply",
            "tap /Popup/Yes",
            "include title.play"
        )
        {
            Arrange = game => game.Hardware.Clipboard = Upload(game),
        },

        ["admin/stats/chosenAnswersAdd"] = new(
            $"include chapter.play 100; {Chat}",
            "answer Ich bin da. Was ist passiert?"
        ),
        ["textContentSuggestions/getSuggestionData"] = new($"{Chat}; wait 10", HoldMessage)
        {
            Holds = () => Sight.Matching("/TextSuggestPopup/OriginalText").Any(text => text is Label { Text: [_, ..] }),
        },
        ["textContentSuggestions/saveSuggestion"] = new(
            $"{Chat}; wait 10; {HoldMessage}",
            "tap /TextSuggestPopup/Send",
            "see Dein Vorschlag ist angekommen"
        ),
        ["eastereggcompetitions/saveMail"] = new(EggHunt, SendAddress, "gone Die große Eiersuche"),
        ["eastereggcompetitions/savePoints"] = new($"{EggHunt}; {SendAddress}", "answer Fünf.*") { Changes = ["Bics"] },

        ["vip/getData"] = new("", "tap /App_Vip", "tap Guthaben; see Eine Handvoll Bics"),
        ["vipcodes/getVipcode"] = new("tap /App_Vip; tap Guthaben", "tap Code für Coralia", "see 50 Bics in Coralia"),

        ["minigame2/getInfo"] = new("", Blocks, "see Tägliche Belohnung"),
        ["minigame2/dailyRewardPayout"] = new(Blocks, "tap Belohnung abholen", "gone /DailyRewardScreen")
        {
            // Closes the minigame's error or the connection message, whichever came.
            Retreat = "key Escape; wait 0.4; tap /DailyRewardScreen/Close",
            Holds = () => SettingsRow.currency_mg2 == 40,
        },
        ["minigame2/startSession"] = InBlockPuzzle(new(Blocks, "tap Spielen", "see /Shape1")),
        ["minigame2/finishSession"] = InBlockPuzzle(
            new($"{Blocks}; tap Spielen; patience 90; see /RescueGame", "tap Spiel beenden", "tap Menü; see 1/5")
            {
                Retreat = "tap /InfoPopupScreen/Ok; tap Menü",
            }
        ),
        ["minigame2/receiveRewards"] = InBlockPuzzle(
            new($"{Blocks}; tap /RewardBtnHighscore", "wait 0.4; tap Belohnung abholen", "gone /RewardBtnHighscore"),
            gamesPlayed: 1
        ),
        // The price of a reset that had no answer is kept until the server tells, at the next start; each try pays.
        ["minigame2/resetRatedgames"] = InBlockPuzzle(
            new($"{Blocks}; tap /RatedgameResetBtn", "wait 0.4; tap /RatedgamesResetScreen/Yes", "see 0/5")
            {
                Changes = ["diamonds"],
            },
            gamesPlayed: 5,
            diamonds: 1000
        ),

        ["devices/getLifeCd"] = new("", Tiles)
        {
            Setup = FirstLostLevel,
            Arrange = game => game.SkipCalendar(TimeSpan.FromHours(1)),
            Holds = () => SettingsRow.lifes == 5,
        },
        ["devices/lifeUsed"] = new($"skip 1; {Tiles}; tap /Level_1", $"tap /PlayMenu/Play; {GiveUp}")
        {
            Setup = FirstLostLevel,
            Changes = ["lives"],
        },

        ["export/fetchData"] = InImport(),
        ["testthemes/get"] = InImport(),
    };

    /// <summary>
    /// One tap on Yes leads to both import endpoints, so they share this errand and each test
    /// spoils just one of the two. Listing "messages" also lifts the check that progress must not
    /// shrink, which a wiped game could not pass.
    /// </summary>
    static Errand InImport() =>
        new($"{DeveloperApp}; tap /Dev_import", "tap /Popup/Yes", "see THEMES FETCHED")
        {
            // The import is meant to wipe the game.
            Changes = ["name", "items", "messages"],
        };

    /// <summary>Puts the tutorial and the daily reward behind the player.</summary>
    static Errand InBlockPuzzle(Errand errand, int gamesPlayed = 0, int diamonds = 0) =>
        errand with
        {
            Setup = $"{Blocks}; {DailyReward}",
            Arrange = game =>
            {
                // The setup collects only the daily reward; this flag deals with the tutorial, so
                // that tapping Spielen leads to the board.
                Prefs.SetInt("tutorialShown", 1);
                if (diamonds > 0)
                    settingsRepository.Update($"currency_mg2 = {diamonds}");
                // Plays sessions by request alone, without the board. Five of them use up the
                // rated games, so the reset has something to do and its proof, 0/5, differs from
                // the state before it; a single one is enough for a reward to collect.
                for (var played = 0; played < gamesPlayed; played++)
                {
                    // The result has to carry the token of its own session, so each start must be
                    // answered before its finish is sent.
                    var token = Ask(game, Minigame2Controller.URL_SESSION_START, new())["data"]["session_token"];
                    Ask(game, Minigame2Controller.URL_SESSION_FINISH, new BlockResult(token.Text(), 200, "timeover"));
                }
            },
        };

    /// <summary>Leaves a copy of the game on the server, and answers its token.</summary>
    static string Upload(GameDriver game) =>
        Ask(game, SavegamesController.URL_SAVE, new Savegame(SavegameData.Gather(false)))["savegame_token"].Text();

    /// <summary>
    /// Sends a request as the game itself would and keeps the game running until the answer is in,
    /// since the reply comes through a callback. Called from Arrange, it runs before the test
    /// spoils anything, so it gets real replies. An answer of null counts as none, and the wait
    /// goes on.
    /// </summary>
    static Json Ask(GameDriver game, string endpoint, DataParent payload)
    {
        // Shared with the callback: it stays null until the answer arrives, which is what the wait
        // looks at.
        Json? reply = null;
        NetworkManager.current.StartRequest(endpoint, payload, answer => reply = answer);
        game.Until(() => reply is not null, $"the reply to {endpoint}");
        return Assert.IsType<Json>(reply);
    }

    sealed record BlockResult(string session_token, int points_earned, string gameover_reason) : DataParent;

    sealed record Savegame(SavegameData savegame_data) : DataParent;
}
