/*
 * Checks how lives return over time, at one every 600 seconds up to a maximum of five. The game
 * reports its own number of lives with each call, and the server keeps the countdown: Spend
 * reports a life used, Ask asks how many have come back and how long the next one takes. Pass
 * moves the server's clock, so no test really waits.
 */
using System.Net;

namespace Lumivor.Server.Tests.Areas;

public sealed class LivesTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task LivesComeBackOneByOneAcrossRestartsUpToTheMaximum()
    {
        await Spend(5);
        Pass(100);
        await Spend(4);
        await Spend(3);
        // The countdown began with the first life spent and later ones do not restart it: 600 -
        // 100 = 500.
        Assert.Equal((0, 500), await Ask(2));

        server.Restart();
        Pass(550);
        // At 650 seconds one life has returned and the next is due at 1200, which leaves 550.
        Assert.Equal((1, 550), await Ask(2));
        // Reporting 3 lives confirms the returned one, so it is not given again.
        Assert.Equal((0, 550), await Ask(3));
        Assert.Equal((0, 600), await Ask(1, device: "another"));

        Pass(100_000);
        // Only two fit below the maximum of five, and a full game has no countdown.
        Assert.Equal((2, 0), await Ask(3));
    }

    [Fact]
    public async Task ALostReplyLosesNoLife()
    {
        Assert.Equal((0, 600), await Ask(0));
        Pass(1200);
        Assert.Equal((2, 600), await Ask(0));
        // The game still reports 0 lives, so the answer before never arrived and is repeated.
        Assert.Equal((2, 600), await Ask(0));
    }

    [Fact]
    public async Task TimeSpentAtTheMaximumOrAboveItEarnsNothing()
    {
        await Ask(1);
        Pass(5000);
        // Spending from 6 leaves 5, still the maximum, so the countdown starts only with the next
        // life spent.
        await Spend(6);
        Pass(5000);
        await Spend(5);
        Assert.Equal((0, 600), await Ask(4));
    }

    [Fact]
    public async Task ALifeThatIsNotThereCannotBeSpent()
    {
        var body = TestServer.Envelope("""{"current_lifes":0,"lifes_max":5,"cd_start":false}""");
        Assert.Equal(HttpStatusCode.BadRequest, (await server.Post("devices/lifeUsed", body)).Status);
    }

    void Pass(int seconds) => server.Time.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// The number is the count before the life is spent, so it must be at least 1.
    /// </summary>
    Task Spend(int lives) =>
        server.Call(
            "devices/lifeUsed",
            new
            {
                current_lifes = lives,
                lifes_max = 5,
                cd_start = lives == 5,
            }
        );

    async Task<(int?, int?)> Ask(int lives, string device = TestServer.Device)
    {
        var reply = await server.Call(
            "devices/getLifeCd",
            new
            {
                current_lifes = lives,
                lifes_max = 5,
                cd_start = false,
            },
            device
        );
        return ((int?)reply["new_life"], (int?)reply["life_cd"]);
    }
}
