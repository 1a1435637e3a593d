/*
 * Offers the built packs, filtered by kind and language, and appends a row for each progress or
 * error report that a device sends back. The list comes from the content in memory, the reports go
 * to the database, and neither handler reads what the other uses.
 */
using Lumivor.Server.Hosting;
using Lumivor.Server.Packs;

namespace Lumivor.Server.Areas;

/// <summary>Lists the packs on offer and records how their installs went.</summary>
sealed class ContentUpdatesArea(BuiltContent content) : IArea
{
    /// <summary>
    /// Rows are only added, so several reports on one pack stand side by side. The pack_id has no
    /// foreign key, as the packs are not taken from a table here.
    /// </summary>
    public string Tables =>
        """
            CREATE TABLE IF NOT EXISTS install_reports (
                id INTEGER PRIMARY KEY,
                device_id INTEGER NOT NULL REFERENCES devices,
                received_at TEXT NOT NULL,
                pack_id INTEGER NOT NULL,
                kind TEXT NOT NULL,
                error TEXT
            );
            """;

    public IEnumerable<Route> Routes =>
        [
            Route.Post<PackQuery>("contentupdates/list", List),
            Route.Post<InstallReport>("contentupdates/addLog", AddLog),
        ];

    // There is one build of the content, so a request for test packs gets the same packs.
    object List(ApiCall call, PackQuery query)
    {
        if (query.Kind is not (Pack.ContentKind or Pack.LanguageKind))
            throw new ApiException($"\"kind\" must be \"{Pack.ContentKind}\" or \"{Pack.LanguageKind}\".");

        // A null on either side matches: a query without a language gets the packs of each
        // language, and a pack without one suits any query. No match gives an empty list, not an
        // error.
        var updates =
            from pack in content.Packs
            where pack.Kind == query.Kind
            where query.Language is null || pack.Language is null || pack.Language == query.Language
            select new
            {
                // A pack for "de" is named "de.sqlite", one without a language "content.sqlite".
                // Of the zip's path only the file name goes out, not the server's folder.
                kind = pack.Kind,
                id = pack.Id,
                file_name = (pack.Language ?? "content") + ".sqlite",
                file_path = Downloads.PackFolder,
                file_name_zip = Path.GetFileName(pack.ZipPath),
            };
        return new { updates };
    }

    static object AddLog(ApiCall call, InstallReport report)
    {
        if (report.Kind is not ("downloading" or "installed" or "install_error"))
            throw new ApiException("\"kind\" must be \"downloading\", \"installed\" or \"install_error\".");

        // The payload goes into the error column whatever the kind, and stays null when the device
        // sends none.
        call.Db.Execute(
            $"""
            INSERT INTO install_reports (device_id, received_at, pack_id, kind, error)
            VALUES ({call.DeviceId}, {call.Now}, {report.ContentupdateId}, {report.Kind}, {report.Payload})
            """
        );
        return Route.Done;
    }

    sealed record PackQuery(string Kind, string? Language = null);

    sealed record InstallReport(string Kind, int ContentupdateId, string? Payload = null);
}
