/*
 * Stores a device's e-mail address and points in one shared row. The two requests may come in
 * either order: the first inserts the row, and a later one updates only its own column, so neither
 * wipes what the other saved.
 */
using System.Net.Mail;

namespace Lumivor.Server.Areas;

/// <summary>The easter-egg competition: one entry for each device, with its address and its latest points.</summary>
sealed class CompetitionArea : IArea
{
    const int MaxAddressLength = 254;

    /// <summary>
    /// Both values are nullable because either request may create the row without the other's
    /// value.
    /// </summary>
    public string Tables =>
        """
            CREATE TABLE IF NOT EXISTS competition_entries (
                device_id INTEGER PRIMARY KEY REFERENCES devices,
                email TEXT,
                points INTEGER
            );
            """;

    public IEnumerable<Route> Routes =>
        [
            Route.Post<Entry>("eastereggcompetitions/saveMail", SaveMail),
            Route.Post<Result>("eastereggcompetitions/savePoints", SavePoints),
        ];

    static object SaveMail(ApiCall call, Entry entry)
    {
        var email = entry.Email.Trim();
        // TryCreate also accepts a display name before the address; comparing the parsed address
        // with the input refuses that form.
        if (email.Length > MaxAddressLength || !MailAddress.TryCreate(email, out var parsed) || parsed.Address != email)
            throw new ApiException("\"email\" is not an e-mail address.");
        call.Db.Execute(
            $"""
            INSERT INTO competition_entries (device_id, email) VALUES ({call.DeviceId}, {email})
            ON CONFLICT DO UPDATE SET email = excluded.email
            """
        );
        return Route.Done;
    }

    static object SavePoints(ApiCall call, Result result)
    {
        // The latest points win, even if lower: 50 followed by 30 leaves 30.
        call.Db.Execute(
            $"""
            INSERT INTO competition_entries (device_id, points) VALUES ({call.DeviceId}, {result.Points})
            ON CONFLICT DO UPDATE SET points = excluded.points
            """
        );
        return Route.Done;
    }

    sealed record Entry(string Email);

    sealed record Result(int Points);
}
