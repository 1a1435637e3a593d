using System.Text.Json;
using System.Text.Json.Nodes;
using Lumivor.Server.Api;
using Lumivor.Server.Areas;
using Lumivor.Server.State;
using Lumivor.Server.Tests.Support;

namespace Lumivor.Server.Tests.State;

/// <summary>
/// What the server keeps for a device's retries: the first replies of its claims and the rewards that wait for its next
/// start. Each goes once the device confirms it, or after thirty days of waiting in vain.
/// </summary>
public sealed class ClaimRetentionTests : IDisposable
{
    const string Repeatable = "338000";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lumivor-retention-");
    readonly ManualTime time = new();
    readonly StateDatabase db;
    readonly ApiRouter router;

    public ClaimRetentionTests()
    {
        db = new StateDatabase(folder.FullName);
        var catalogue = new Catalogue(Path.Combine(new ServerOptions(folder.FullName).ContentFolder, "catalogue"));
        // The router as the server runs it, without HTTP, so that many thousand requests take seconds.
        router = new ApiRouter([new CodesArea(catalogue), new DevicesArea(catalogue)], db, time);
    }

    public void Dispose()
    {
        db.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void TenThousandDevicesOfTenClaimsEachLeaveNoMoreThanTheirLatestStart()
    {
        var (mostReplies, mostPending) = (0L, 0L);
        for (var device = 0; device < 10_000; device++)
        {
            var app = $"device-{device}";
            var claims = Enumerable.Range(0, 10).Select(claim => $"{device}-{claim}").ToArray();
            var first = Claim(app, "LANTERN", claims[0]);
            foreach (var claim in claims[1..])
                Claim(app, Repeatable, claim);
            // A lost reply is asked for again before the device confirms it.
            Assert.Equal(first.ToJsonString(), Claim(app, "lantern", claims[0]).ToJsonString());
            mostReplies = Math.Max(mostReplies, Replies);

            // The next start names what was credited and gets the reward that waited, which the one after confirms.
            var pending = Register(app, claimsReceived: claims)["promocodes"]!.AsArray();
            mostPending = Math.Max(mostPending, Pending);
            Register(app, promocodesReceived: [.. pending.Select(code => (string)code!["claim_id"]!)]);
        }

        Assert.Equal((10L, 1L), (mostReplies, mostPending));
        Assert.Equal((0L, 0L), (Replies, Pending));
    }

    [Fact]
    public void APeerThatNeverConfirmsKeepsItsFirstRepliesForThirtyDays()
    {
        var first = Claim("old", "LANTERN", "lantern-claim");
        Register("old");
        // A device that is gone before its next start keeps its reward for that start, but not its replies.
        Claim("gone", "LANTERN", "gone-claim");

        time.Advance(TimeSpan.FromDays(29));
        var stillThere = Claim("old", "LANTERN", "lantern-claim");
        time.Advance(TimeSpan.FromDays(2));
        var afresh = Claim("old", "LANTERN", "lantern-claim");

        Assert.Equal(first.ToJsonString(), stillThere.ToJsonString());
        Assert.Equal(false, (bool?)afresh["success"]);
        Assert.Equal(
            ["replies old", "reward gone"],
            db.Query(
                $"""
                SELECT 'replies ' || app_id FROM claims JOIN devices ON devices.id = device_id
                UNION ALL SELECT 'reward ' || app_id FROM pending_rewards JOIN devices ON devices.id = device_id
                """,
                row => row.GetString(0)
            )
        );
    }

    JsonNode Claim(string app, string code, string claimId) =>
        Call(app, "promotioncodes/checkCode", new { code, claim_id = claimId });

    JsonNode Register(string app, string[]? claimsReceived = null, string[]? promocodesReceived = null) =>
        Call(
            app,
            "devices/saveInfo",
            new
            {
                app_id = app,
                os = "win",
                device_string = (string?)null,
                language = "de",
                push_id = (string?)null,
                username = (string?)null,
                promocodes_received = promocodesReceived ?? [],
                claims_received = claimsReceived ?? [],
            }
        );

    JsonNode Call(string app, string path, object data) =>
        JsonNode.Parse(router.Answer(path, TestServer.Envelope(JsonSerializer.Serialize(data), app)))!;

    long Replies => db.Scalar<long>($"SELECT COUNT(*) FROM claims");

    long Pending => db.Scalar<long>($"SELECT COUNT(*) FROM pending_rewards");
}
