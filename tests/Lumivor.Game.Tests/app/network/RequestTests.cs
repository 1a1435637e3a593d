/*
 * Checks what NetworkManager posts, what the callback gets back and what is written to the log.
 * Call posts an empty request to "x", waits briefly and returns each reply that was passed to the
 * callback. The tests let the server answer with good, damaged or missing bodies, and the
 * difference between null, an empty object and no answer is part of what callers rely on.
 */
namespace Lumivor.Game.Tests.App.Network;

public class RequestTests : OnlineTest
{
    /// <summary>
    /// The members are written in the order declared here, which the byte-for-byte comparison
    /// depends on.
    /// </summary>
    sealed record Rename(string username, int count) : DataParent;

    [Fact]
    public void PostsTheEnvelopeByteForByte()
    {
        settingsRepository.Update($"app_id = 'abc', abtest_id = 3, appupdate_id = 4, language = 'de'");
        NetworkManager.current.StartRequest("/admin/rename", new Rename("Jä\"n", 2));
        game.Step();
        NetworkManager.current.StartRequest("bare", new DataParent(), noUserData: true);
        game.Step();

        const string Envelope = """
            {"userdata":"{\"os\":\"android\",\"abtest_env\":\"prod\",\"app_id\":\"abc\",\"abtest_id\":3,\"appupdate_id\":4,\"lang\":\"de\",\"app_version\":\"10080\",\"env\":\"prod\"}","data":"{\"username\":\"J\\u00E4\\\"n\",\"count\":2}"}
            """;
        Assert.Equal(
            [("POST", "//admin/rename", "application/json", Envelope), ("POST", "/bare", "application/json", "{}")],
            server.Requests
        );
    }

    /// <summary>
    /// The status does not matter, the body does: a 500 with JSON arrives as JSON. An empty body
    /// gives an empty object. HTML gives null, or an empty object with noUserData.
    /// </summary>
    [Theory]
    [InlineData("[1]", 200, false, "[1]")]
    [InlineData("{\"a\":1}", 500, false, "{\"a\":1}")]
    [InlineData("", 200, false, "{}")]
    [InlineData("<html>", 502, false, null)]
    [InlineData("<html>", 502, true, "{}")]
    public void TheCallbackGetsWhatTheBodyParsesTo(string body, int status, bool noUserData, string? expected)
    {
        server.Serve("/x", body, status);
        var reply = Assert.Single(Call(noUserData: noUserData));
        Assert.Equal(expected, reply?.ToString());
        // Even an unusable body is an answer, and must not be mistaken for a lost connection.
        Assert.False(reply is { IsNoAnswer: true });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoAnswerIsAnEmptyObjectThatSaysSo(bool noUserData)
    {
        server.BreakOff("/x");
        Assert.True(Assert.Single(Call(noUserData: noUserData)) is { IsNoAnswer: true, IsObject: true, Count: 0 });
    }

    [Fact]
    public void AFailingCallbackIsCalledOnceMoreWithAnEmptyObject()
    {
        server.Serve("/x", """{"amount":"many"}""");
        // "many" is not a number, so the first call throws on the reply with one member. The
        // second gets an object with none, where Int falls back to 0.
        Assert.Equal([1, 0], Call(reply => reply?["amount"].Int(0)).Select(reply => reply?.Count));
        Assert.Contains(game.Logged, entry => entry.Message.StartsWith("MakeRequests. ERR x: \"amount\""));
    }

    [Fact]
    public void ASceneChangeDropsTheCallbackButNotTheRequest()
    {
        var called = false;
        game.Show();
        GameStats.SaveEvent("bics_ad", new { amount = 5 }, _ => called = true);
        // The owner goes before the reply can arrive. The event must still reach the server, but
        // its callback belongs to the scene that is gone.
        NetworkManager.current.Owner.Destroy();
        game.Wait(1);

        var request = Assert.Single(server.Requests);
        Assert.Equal("/devices/saveEvent", request.Path);
        Assert.Equal(
            """{"kind":"bics_ad","payload":{"amount":5}}""",
            Json.Parse(request.Body, "request")["data"].Text()
        );
        Assert.False(called);
    }

    /// <summary>
    /// The secret hides behind escaped quotes, in nested objects, in JSON within a string, behind
    /// unicode escapes, and in bodies that are cut off or malformed and so cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("""{"seen":1,"savegame_token" : "a\"7731"}""")]
    [InlineData("""{"vipcode":{"promotioncode":7731},"seen":1}""")]
    [InlineData("""{"payload":"{\"code\":\"7731\"}","seen":1}""")]
    [InlineData("""{"payload":"{\u0022code\u0022:\u00227731\u0022}","seen":1}""")]
    [InlineData("""{"seen":1,"savegame_data":{"vip":[{"name":"gift 7731"}]}}""")]
    [InlineData("""{"seen":1,"session_token":"7731""")]
    [InlineData("""{"seen":tru,"savegame_token":"7731"}""")]
    public void TokensAndCodesStayOutOfTheLog(string body)
    {
        server.Serve("/x", body);
        Call();
        // The server's address is taken out first, because its port could happen to contain 7731.
        // That "seen" remains shows that the body is logged and not just left out.
        var log = string.Join('\n', game.Logged.Select(entry => entry.Message)).Replace(server.Url, "");
        Assert.Contains("\"seen\"", log);
        Assert.DoesNotContain("7731", log);
    }

    List<Json?> Call(Action<Json?>? handle = null, bool noUserData = false)
    {
        List<Json?> replies = [];
        // The reply is recorded before handle runs, so a call that throws is still counted. A null
        // handle adds nothing to the delegate.
        NetworkManager.current.StartRequest("x", new DataParent(), replies.Add + handle, noUserData: noUserData);
        game.Wait(0.1);
        return replies;
    }
}
