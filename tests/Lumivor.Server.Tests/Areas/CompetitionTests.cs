/*
 * Checks that the competition keeps one row per device, filled by separate calls for the mail
 * address and the points.
 */
using System.Net;

namespace Lumivor.Server.Tests.Areas;

public sealed class CompetitionTests
{
    const string SaveMail = "eastereggcompetitions/saveMail";
    const string SavePoints = "eastereggcompetitions/savePoints";

    [Fact]
    public async Task ADeviceHasOneEntryWithItsLatestValidAddressAndPoints()
    {
        using var server = new TestServer();
        await server.Call(SaveMail, new { email = "old@example.org" });
        await server.Call(SavePoints, new { points = 5 });
        // The new address replaces the old one, is stored without its outer spaces and leaves the
        // 5 points alone.
        await server.Call(SaveMail, new { email = " ada@example.org " });
        await server.Call(SavePoints, new { points = 3 }, "other");

        // A display name around an address is refused, and the address saved before must survive.
        var (status, _) = await server.Post(SaveMail, TestServer.Envelope("""{"email": "Ada <ada@example.org>"}"""));

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(
            ["ada@example.org|5", "-|3"],
            server.Rows($"SELECT ifnull(email, '-'), points FROM competition_entries ORDER BY device_id")
        );
    }
}
