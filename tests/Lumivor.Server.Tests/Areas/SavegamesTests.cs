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
        await Upload("old", automatic: true);
        server.Restart();
        Assert.Matches("^[A-Z2-9]{4}(-[A-Z2-9]{4}){2}$", token);
        Assert.Equal(token, await ActiveToken("old"));
        Assert.Null(await ActiveToken("new"));

        Assert.Equal("false", await Fetch("new", ""));
        Assert.Equal("true", await Fetch("new", token.ToLowerInvariant().Replace('-', ' ')));
        Assert.Equal("true", await Fetch("new", token));
        Assert.Equal("\"false\"", await Fetch("third", token));
        Assert.Null(await ActiveToken("old"));

        await Upload("new", automatic: false);
        Assert.Equal("false", await Fetch("new", token));
    }

    async Task<string> Upload(string device, bool automatic)
    {
        var data = new { savegame_data = new { settings = new { automatic }, nodes = new string('x', 200_000) } };
        return $"{(await server.Call("savegames/create", data, device))["savegame_token"]}";
    }

    async Task<string?> ActiveToken(string device) =>
        (string?)(await server.Call("savegames/getactive", device: device))["savegame_token"];

    async Task<string?> Fetch(string device, string savegame_token) =>
        (await server.Call("savegames/apply", new { savegame_token }, device))["success"]?.ToJsonString();
}
