/*
 * Prepares each errand while the server answers, then silences its endpoint, taps the button and
 * expects the connection message with no loading screen left behind. The silence starts only after
 * the approach, so it cannot disturb the setup even where that asks the same endpoint.
 */
namespace Lumivor.Outage.Tests;

public sealed class SilentServerTests : OutageTest
{
    const string ConnectionMessage = "Der Server antwortet gerade nicht.";

    /// <summary>The errands in which the player taps a button and waits for the server.</summary>
    public static TheoryData<string> Buttons =>
        [
            "promotioncodes/checkCode",
            "chapters/checkSkipcode",
            "savegames/create",
            "savegames/apply",
            "vip/getData",
            "vipcodes/getVipcode",
            "minigame2/receiveRewards",
            "minigame2/resetRatedgames",
            "minigame2/dailyRewardPayout",
            "eastereggcompetitions/saveMail",
            "textContentSuggestions/getSuggestionData",
            "textContentSuggestions/saveSuggestion",
        ];

    [Theory]
    [MemberData(nameof(Buttons))]
    public void AButtonThatGetsNoAnswerSaysSo(string endpoint)
    {
        var errand = Errands.ByEndpoint[endpoint];
        Play($"include start-de.play; {errand.Setup}");
        errand.Arrange?.Invoke(Game);
        Player.GoHome(Game);
        Play(errand.Approach);

        Spoil(path => path == endpoint ? Fault.Silence : null);
        Play(errand.Trigger);
        Game.See(ConnectionMessage);

        // Shows that the tap did reach this endpoint. It also waits for open requests to end, so
        // the loading screen is looked for only after them.
        Assert.True(WasAskedFor(endpoint.Equals));
        Assert.False(Game.Sees("/" + AppController.LoadScreenName), "Still loading.");
    }
}
