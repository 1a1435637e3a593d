/*
 * Sends requests that the server must turn down and checks that it does so cleanly. AssertRefused
 * carries most cases: it posts a body, then expects the given status, a JSON reply with success
 * false and a message, and no row in the devices table. The last test goes below HTTP and runs a
 * failing transaction on the state database itself. xUnit builds a new instance for each case, so
 * each one starts with its own server and an empty table.
 */
using System.Net;
using Lumivor.Server.Api;
using Lumivor.Server.State;
using static Lumivor.Server.Tests.Support.TestServer;

namespace Lumivor.Server.Tests.Api;

public sealed class RefusalTests : IDisposable
{
    const string Events = "devices/saveEvent";
    const string Answers = "admin/stats/chosenAnswersAdd";
    /// <summary>
    /// Valid by itself, so a test that sends it is refused for the one thing it changes around it.
    /// </summary>
    const string Event = """{"kind":"a","payload":{}}""";

    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"userdata":"{}"}""")]
    [InlineData("""{"userdata":{},"data":{}}""")]
    [InlineData("""{"userdata":"{","data":"{}"}""")]
    [InlineData("""{"userdata":"{}","data":null}""")]
    [InlineData("""{"userdata":"\uD800","data":"{}"}""")]
    public Task ABrokenEnvelopeIsRefused(string body) => AssertRefused(HttpStatusCode.BadRequest, Events, body);

    /// <summary>
    /// These envelopes are sound and only the inner data is wrong, such as node 3 chosen from an
    /// offered list of 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(Events, "null")]
    [InlineData(Events, """{"payload":{}}""")]
    [InlineData(Events, """{"kind":null,"payload":{}}""")]
    [InlineData(Events, """{"kind":"","payload":{}}""")]
    [InlineData(Events, """{"kind":"a","payload":[1]}""")]
    [InlineData(Events, """{"kind":"\uD800","payload":{}}""")]
    [InlineData(Answers, """{"node_id":"1","list_of_nodes":"[1]","chapter_id":1}""")]
    [InlineData(Answers, """{"node_id":1,"list_of_nodes":"[1","chapter_id":1}""")]
    [InlineData(Answers, """{"node_id":3,"list_of_nodes":"[1,2]","chapter_id":1}""")]
    [InlineData("contentupdates/list", """{"kind":"pack"}""")]
    [InlineData("contentupdates/addLog", """{"kind":"lost","contentupdate_id":1}""")]
    [InlineData("promotioncodes/checkCode", """{"code":"1887","claim_id":"\uD800"}""")]
    [InlineData("minigame2/finishSession", """{"session_token":"\uDC00","points_earned":1}""")]
    public Task AnUnfitPayloadIsRefused(string path, string data) =>
        AssertRefused(HttpStatusCode.BadRequest, path, Envelope(data));

    [Fact]
    public async Task ASenderNeedsAnAppId()
    {
        foreach (var appId in new[] { null, "", new string('a', 65) })
            await AssertRefused(HttpStatusCode.BadRequest, Events, Envelope(Event, appId));
    }

    [Fact]
    public Task AnOversizedBodyIsRefused() =>
        AssertRefused(HttpStatusCode.RequestEntityTooLarge, Events, Envelope(Event + new string(' ', 70_000)));

    [Fact]
    public async Task AnUnknownAddressOrMethodIsRefused()
    {
        await AssertRefused(HttpStatusCode.NotFound, "devices/forget", Envelope(Event));
        Assert.Equal(HttpStatusCode.MethodNotAllowed, (await server.Get(Events)).StatusCode);
    }

    [Fact]
    public void ARefusalTakesBackWhatTheHandlerWrote()
    {
        using var db = new StateDatabase(server.Options.StateFolder);
        Assert.Empty(server.Rows($"SELECT id FROM devices"));

        // The first Register succeeds and the second throws, so the row of the first must be
        // rolled back with it.
        Assert.Throws<ApiException>(() => db.Transaction(() => Register("kept back") + Register("")));
        db.Transaction(() => Register("next"));

        Assert.Equal(["next"], server.Rows($"SELECT app_id FROM devices"));

        long Register(string appId) => DeviceTable.FindOrAdd(db, appId, server.Time.GetLocalNow());
    }

    async Task AssertRefused(HttpStatusCode expected, string path, string body)
    {
        var (status, reply) = await server.Post(path, body);

        Assert.Equal(expected, status);
        Assert.False((bool?)reply["success"]);
        Assert.False(string.IsNullOrEmpty((string?)reply["message"]));
        // Holds only while the test has registered no device on this server.
        Assert.Empty(server.Rows($"SELECT id FROM devices"));
    }
}
