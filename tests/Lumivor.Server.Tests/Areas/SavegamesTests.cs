/*
 * Moves a saved game from one device to another by means of a token. A manual upload returns a
 * token, getactive shows it to the sender, and apply hands the game to the first other device that
 * presents it. Upload, ActiveToken and Fetch wrap these three calls. The tests cover retries after
 * a lost reply, replaced tokens, and games that must come back unchanged or be refused.
 */
using System.Net;
using System.Text.Json.Nodes;
using Lumivor.Server.Tests.Support;

namespace Lumivor.Server.Tests.Areas;

public sealed class SavegamesTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task AGameGoesToTheFirstDeviceThatAsksUntilItMovesOn()
    {
        var token = await Upload("old", automatic: false);
        // An automatic upload must not replace the token of the manual one.
        await Upload("old", automatic: true);
        server.Restart();
        Assert.Matches("^[A-Z2-9]{4}(-[A-Z2-9]{4}){2}$", token);
        Assert.Equal(token, await ActiveToken("old"));
        Assert.Null(await ActiveToken("new"));

        Assert.Equal("false", await Fetch("new", ""));
        // A token typed by hand is accepted in lower case and with spaces for dashes.
        Assert.Equal("true", await Fetch("new", token.ToLowerInvariant().Replace('-', ' ')));
        // The device that took the game may fetch it again, in case the first reply was lost.
        Assert.Equal("true", await Fetch("new", token));
        // For a game taken by another device, success is the string "false" and not the boolean,
        // which the quotes here tell apart.
        Assert.Equal("\"false\"", await Fetch("third", token));
        Assert.Null(await ActiveToken("old"));

        await Upload("new", automatic: false);
        // Once the new device has uploaded a game of its own, it can no longer fetch the old one.
        Assert.Equal("false", await Fetch("new", token));
    }

    [Fact]
    public async Task MembersThatTheServerDoesNotKnowComeBackAsTheyWent()
    {
        var savegame_data = JsonNode.Parse(
            """{"settings":{"automatic":false,"dbversion":7},"nodes":[],"uploadedImages":[{"id":1,"picture":"/9j/4A=="}],"later":{"deep":[1,"é",null]}}"""
        );
        var token = $"{(await server.Call("savegames/create", new { savegame_data }, "old"))["savegame_token"]}";

        var fetched = await server.Call("savegames/apply", new { savegame_token = token }, "new");

        // Compares the trees by value, so spacing and escapes may differ but no member may be
        // lost.
        Assert.True(JsonNode.DeepEquals(savegame_data, fetched["savegame_data"]));
    }

    [Fact]
    public async Task AHandOverReplacesTheEarlierOneWhoseReplyMayHaveBeenLost()
    {
        var lost = await Upload("old", automatic: false);
        var shown = await Upload("old", automatic: false);

        Assert.Equal("false", await Fetch("new", lost));
        Assert.Equal(shown, await ActiveToken("old"));
        Assert.Equal("true", await Fetch("new", shown));
    }

    /// <summary>
    /// A member that occurs twice, at either level, or half a surrogate pair could not be given
    /// back as it came.
    /// </summary>
    [Theory]
    [InlineData("""{"settings":{"automatic":false},"settings":{"automatic":false}}""")]
    [InlineData("""{"settings":{"automatic":false,"automatic":false}}""")]
    [InlineData("""{"settings":{"automatic":false},"nodes":["\uD800"]}""")]
    public async Task AGameThatCannotBeWrittenBackIsRefusedAndTheEarlierOneStays(string savegame)
    {
        var token = await Upload("old", automatic: false);

        // The text is put into the body as it stands, because an object built in code could not
        // hold the same member twice.
        var (status, reply) = await server.Post(
            "savegames/create",
            TestServer.Envelope($$"""{"savegame_data":{{savegame}}}""", "old")
        );

        Assert.Equal((HttpStatusCode.BadRequest, false), (status, (bool?)reply["success"]));
        Assert.Equal(token, await ActiveToken("old"));
        Assert.Single(server.Rows($"SELECT id FROM savegames"));
    }

    async Task<string> Upload(string device, bool automatic)
    {
        // The long string makes the upload far larger than a small request, and shows that nodes
        // need not be an array.
        var data = new { savegame_data = new { settings = new { automatic }, nodes = new string('x', 200_000) } };
        return $"{(await server.Call("savegames/create", data, device))["savegame_token"]}";
    }

    async Task<string?> ActiveToken(string device) =>
        (string?)(await server.Call("savegames/getactive", device: device))["savegame_token"];

    /// <summary>
    /// Returns success as JSON text, which keeps a boolean and a string apart.
    /// </summary>
    async Task<string?> Fetch(string device, string savegame_token) =>
        (await server.Call("savegames/apply", new { savegame_token }, device))["success"]?.ToJsonString();
}
