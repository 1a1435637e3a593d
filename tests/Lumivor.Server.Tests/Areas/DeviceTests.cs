/*
 * Checks what the server stores about a device: its registration, its events and the answers
 * chosen in the story. Each test sends its calls through TestServer and then reads the tables with
 * SQL. A device is recognised by its app id, which links all its rows.
 */
namespace Lumivor.Server.Tests.Areas;

public sealed class DeviceTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task ADeviceKeepsItsRowOverRegistrationsAndRestarts()
    {
        // An event sent before any registration already creates the device row, so first_seen
        // stays on this day while registered_at moves to the next.
        await server.Call("devices/saveEvent", new { kind = "early", payload = new { } });
        await server.Call("devices/saveInfo", Info(""));
        server.Restart();
        server.Time.Advance(TimeSpan.FromDays(1));

        // The quote and comment signs in the name would break a statement pasted together from
        // text; they must come back as plain data.
        var reply = await server.Call("devices/saveInfo", Info("Jörg'); --"));

        Assert.Equal("de,en", (string?)reply["language_choices"]);
        Assert.Equal(
            [$"{TestServer.Device}|Jörg'); --|2030-03-04|2030-03-05"],
            server.Rows($"SELECT app_id, username, date(first_seen), date(registered_at) FROM devices")
        );
    }

    [Fact]
    public async Task EventsOfDevicesThatSendAtOnceAreKeptApart()
    {
        // WhenAll starts all 40 calls before waiting for any. Each device sends the amounts 1 to
        // 20, whose sum is 210, so a lost or misplaced event changes a total.
        await Task.WhenAll(
            from device in new[] { "a", "b" }
            from amount in Enumerable.Range(1, 20)
            select server.Call("devices/saveEvent", new { kind = "bics_ad", payload = new { amount } }, device)
        );

        Assert.Equal(
            ["a|bics_ad|210", "b|bics_ad|210"],
            server.Rows(
                $"""
                SELECT app_id, kind, sum(payload ->> 'amount')
                FROM events JOIN devices ON devices.id = device_id GROUP BY app_id ORDER BY app_id
                """
            )
        );
    }

    [Fact]
    public async Task AChosenAnswerArrivesOverItsDoubleSlash()
    {
        // The leading slash, which other calls leave out, is what produces the double slash in the
        // address.
        await server.Call(
            "/admin/stats/chosenAnswersAdd",
            new
            {
                node_id = 7,
                list_of_nodes = "[8, 7]",
                chapter_id = 100,
            }
        );

        // The offered list is stored in compact form, without the space that was sent.
        Assert.Equal(["100|7|[8,7]"], server.Rows($"SELECT chapter_id, node_id, offered_node_ids FROM chosen_answers"));
    }

    static object Info(string username) =>
        new
        {
            os = "win",
            device_string = "Linux",
            app_id = TestServer.Device,
            firstStart = username == "",
            language = "de",
            push_id = (string?)null,
            env = (string?)null,
            username,
        };
}
