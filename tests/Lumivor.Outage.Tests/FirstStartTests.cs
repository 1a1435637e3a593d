/*
 * Relaunches the game on one data folder under one fault after another and expects an error text
 * each time. Once the replies pass again, the first start must still complete with untouched
 * starting balances.
 */
namespace Lumivor.Outage.Tests;

public sealed class FirstStartTests : OutageTest
{
    [Theory]
    [InlineData("devices/saveInfo")]
    [InlineData("contentupdates/list")]
    [InlineData(".zip")]
    public void AFirstStartThatFailsSaysSoAndCostsNothing(string pathEnd)
    {
        // WrongTypes parses the reply as JSON to rewrite it, which a zip archive would not
        // survive.
        foreach (var fault in Enum.GetValues<Fault>().Where(fault => fault != Fault.WrongTypes || pathEnd != ".zip"))
        {
            Spoil(path => path.EndsWith(pathEnd) ? fault : null);
            Play("relaunch; wait 4");
            if (Game.CanTap("/Language_de"))
                Play("tap /Language_de; wait 5");

            Assert.True(WasAskedFor(path => path.EndsWith(pathEnd)), $"{fault}: nothing was asked.");
            Assert.True(Game.Sees("(ERR 00") && !Game.Sees("/Spinner"), $"{fault}: {string.Join(" | ", Sight.Texts)}");
        }

        Mend();
        Game.Relaunch();
        new Autopilot(Game).PlayUntil(() => Scenes.ActiveName == SceneNames.Chat);

        var settings = SettingsRow;
        Assert.Equal((100, 20, 5), (settings.currency, settings.currency_mg2, settings.lifes));
    }
}
