/*
 * Redeems promotion codes and follows the reward from the claim to the game. A claim goes to
 * checkCode with an id chosen by the game, and its reward then waits in the promocodes list that
 * each registration through saveInfo returns. The game confirms rewards by listing their claim ids
 * in promocodes_received. Claim and Register wrap these two calls, and Pending reads the list out
 * of either reply.
 */
using System.Text.Json.Nodes;
using Lumivor.Server.Tests.Support;

namespace Lumivor.Server.Tests.Areas;

public sealed class CodesTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("1887", false)]
    [InlineData("338000", true)]
    public async Task OnlyARepeatableCodeWorksTwiceOnOneDevice(string code, bool repeatable)
    {
        // Tuple items are evaluated from left to right, so the second check on device one runs
        // after the first has finished.
        Assert.Equal((true, repeatable, true), (await Check("one"), await Check("one"), await Check("other")));

        async Task<bool?> Check(string device) =>
            (bool?)(await server.Call("promotioncodes/checkCode", new { code }, device))["success"];
    }

    [Fact]
    public async Task ARetriedClaimGetsItsFirstAnswerAndNoSecondReward()
    {
        // The code matches in any letter case, and the claim id tells a retry from a new attempt:
        // the same id gets the stored answer, a new id on the same device is refused, and another
        // device may use the same id.
        var first = await Claim("lantern", "a");
        var retry = await Claim("LANTERN", "a");
        var typedAgain = await Claim("LANTERN", "b");
        var otherDevice = await Claim("LANTERN", "a", "another");

        Assert.Equal((true, "currency", 10), ((bool?)first["success"], (string?)first["kind"], (int?)first["amount"]));
        Assert.Equal(first.ToJsonString(), retry.ToJsonString());
        Assert.Equal((false, true), ((bool?)typedAgain["success"], (bool?)otherDevice["success"]));
        // The reply names the reward that the next registration hands out, under the same claim id.
        Assert.Equal(Pending(first).ToJsonString(), Pending(await Register()).ToJsonString());
    }

    [Fact]
    public async Task APendingRewardWaitsUntilTheDeviceSaysItHasIt()
    {
        await Claim("LANTERN", "a");

        var sent = Pending(await Register(received: []));
        var resent = Pending(await Register(received: []));
        // Naming the claim id is what removes the reward; an id the server does not know does no
        // harm.
        var afterwards = Pending(await Register(received: [(string)sent[0]!["claim_id"]!, "unknown"]));

        Assert.Equal("currency 40", $"{sent[0]!["kind"]} {sent[0]!["amount"]}");
        Assert.Equal(sent.ToJsonString(), resent.ToJsonString());
        Assert.Empty(afterwards);
    }

    [Fact]
    public async Task AGameThatNamesNoReceivedRewardsGetsEachOnce()
    {
        await Claim("LANTERN", "a");

        // With no list in the request, handing the reward out once counts as delivery, so the
        // second registration finds none.
        Assert.Equal((1, 0), (Pending(await Register(received: null)).Count, Pending(await Register(null)).Count));
    }

    Task<JsonNode> Claim(string code, string claim_id, string device = TestServer.Device) =>
        server.Call("promotioncodes/checkCode", new { code, claim_id }, device);

    Task<JsonNode> Register(string[]? received = null)
    {
        var info = new JsonObject
        {
            ["app_id"] = TestServer.Device,
            ["os"] = "win",
            ["device_string"] = null,
            ["language"] = "de",
            ["push_id"] = null,
            ["username"] = null,
        };
        // An absent member and an empty list mean different things to the server, so null must
        // leave the member out.
        if (received is not null)
            info["promocodes_received"] = new JsonArray([.. received.Select(claim => JsonValue.Create(claim))]);
        return server.Call("devices/saveInfo", info);
    }

    static JsonArray Pending(JsonNode reply) => Assert.IsType<JsonArray>(reply["promocodes"]);
}
