/*
 * Checks the small services around the game: the environment switch, the push token, the platform
 * name, mail addresses, counting and digests. The push tests show a PushNotificationService and a
 * SettingsController together and read what reaches a scripted server. Relaunching the game in
 * mid-test separates what is stored from what lives in memory.
 */
using Lumivor.Engine.Platform.Services;
using Lumivor.Game.Profile.Setting;

namespace Lumivor.Game.Tests.App;

public sealed class ServicesTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("prod")]
    [InlineData("DEV")]
    public void TheEnvironmentSwitchLastsAndTakesTheDeveloperSwitchesAlong(string live)
    {
        Config.ENV_CUR = "dev";
        // The relaunch shows that the choice is stored and does not merely sit in a static field.
        game.Relaunch();
        Assert.Equal((true, true, Config.URL_DEV, Config.URL_DEV), State());
        // In the second row "DEV" gives the live values, so the comparison with "dev" is
        // case-sensitive.
        Config.ENV_CUR = live;
        Assert.Equal((false, false, Config.URL_LIVE, Config.BACKGROUNDLOADSURL), State());

        static (bool, bool, string, string) State() =>
            (Config.DEVCONSOLE, Config.USE_TESTDB, Config.URL_CUR, Config.GET_BACKGROUNDLODAS_URL);
    }

    [Fact]
    public void OnlyANewPushTokenIsStoredAndRegistered()
    {
        using var server = new ScriptedServer();
        Config.Deployment = Deployment.At(server.Url);
        game.Show(PushNotificationService.Build(), new SceneObject().With(new SettingsController()));
        game.Wait(0.1);
        var first = Assert.IsType<string>(PushNotificationService.Instance?.CurrentToken);

        game.Show(PushNotificationService.Build());
        // The known token comes in again and must cause no request: the list below holds one entry
        // for the first token and one for the new one.
        PushMessaging.Default.TokenReceived.Raise(first);
        PushMessaging.Default.TokenReceived.Raise("it's new");
        game.Wait(0.1);

        Assert.Equal("it's new", SettingsRow.push_id);
        Assert.Equal(
            [first, "it's new"],
            server.Requests.Select(request => Json.Parse(request.Body, request.Path)["data"].Unwrap()["push_id"].Text())
        );
        // The token must not show up in a log message either.
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains(first));
    }

    [Fact]
    public void PushSwitchedOffStaysOffAcrossARelaunch()
    {
        using var server = new ScriptedServer();
        Config.Deployment = Deployment.At(server.Url);
        var push = new ChangeBoolSetting(nameof(Settings.push_id));
        game.Show(PushNotificationService.Build(), new SceneObject().With(new SettingsController()), push.Build());
        game.Wait(0.1);
        game.Tap("/Off");

        // The choice has to survive the restart, after which the push service starts once more and
        // could store a token again.
        game.Relaunch();
        game.Show(PushNotificationService.Build(), new SceneObject().With(new SettingsController()));
        game.Wait(0.1);
        // Forces a registration after the relaunch, so that the last request checked below carries
        // the stored state. The server is sent null, not the local SwitchedOff marker.
        SettingsController.RefreshSettingsFromServer();
        game.Wait(0.1);

        Assert.Equal(PushNotificationService.SwitchedOff, SettingsRow.push_id);
        Assert.Null(
            server
                .Requests.Select(request => Json.Parse(request.Body, request.Path)["data"].Unwrap()["push_id"])
                .Last()
                .TextOrNull()
        );
    }

    /// <summary>
    /// There is a word for each system here, even where it does not match literally: a Mac counts
    /// as win and Debian as android.
    /// </summary>
    [Theory]
    [InlineData("Mac OS X 14", "win")]
    [InlineData("iPadOS 17", "ios")]
    [InlineData("Debian GNU/Linux", "android")]
    public void NamesThePlatform(string description, string word)
    {
        game.Hardware.OperatingSystem = description;
        Assert.Equal(word, Generel.os());
    }

    /// <summary>
    /// Blanks around the address are tolerated, but a trailing dot or a display name makes it
    /// invalid.
    /// </summary>
    [Theory]
    [InlineData("  kim@example.org ", true)]
    [InlineData("kim@example.org.", false)]
    [InlineData("Kim <kim@example.org>", false)]
    [InlineData("", false)]
    public void ChecksMailAddresses(string text, bool valid) => Assert.Equal(valid, Generel.IsValidEmail(text));

    [Fact]
    public void CountsWithoutOverlapAndDigestsAsLowerCaseHex()
    {
        // "aa" begins at 0, 1 and 2 in "aaaa"; without overlap just 0 and 2 count.
        Assert.Equal(2, Generel.OccurrencesOfString("aaaa", "aa"));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Crypto.MD5("abc"));
    }
}
