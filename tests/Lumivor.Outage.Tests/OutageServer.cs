/*
 * Starts the embedded server on a temporary folder and keeps a connection of its own to the
 * server's SQLite state. The proxy copies that state before it forwards a request that must leave
 * no trace, and puts it back once the reply has come. Records reads the same database, so that two
 * runs can be compared.
 */
using Lumivor.Server;
using Lumivor.Server.State;
using Microsoft.Data.Sqlite;

namespace Lumivor.Outage.Tests;

/// <summary>The real server in a folder of its own, with a state that can be put back.</summary>
sealed class OutageServer : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lumivor-outage-");
    readonly EmbeddedServer server;
    readonly SqliteConnection state;

    public OutageServer()
    {
        server = GameDriver.StartServer(folder.FullName);
        server.Ready.Wait();
        var file = Path.Combine(ServerOptions.InDataFolder(folder.FullName).StateFolder, StateDatabase.FileName);
        // Without pooling, Dispose really closes the file; a pooled connection would hold it open,
        // and Windows would then refuse to delete the folder.
        state = new($"Data Source={file};Pooling=False");
        state.Open();
    }

    public string Url => server.Url;

    public SqliteConnection CopyState()
    {
        // An in-memory database lives only as long as its connection, so the caller owns the copy
        // and must dispose it.
        var copy = new SqliteConnection("Data Source=:memory:");
        copy.Open();
        state.BackupDatabase(copy);
        return copy;
    }

    /// <summary>
    /// Overwrites the whole database, along with anything written since the copy, which is why the
    /// proxy forwards one request at a time.
    /// </summary>
    public void RestoreState(SqliteConnection copy) => copy.BackupDatabase(state);

    /// <summary>What the server has recorded of what it paid and consumed, without the ids and days that differ from run to run.</summary>
    public List<string> Records()
    {
        string[] queries =
        [
            "SELECT 'code ' || code FROM redeemed_codes",
            "SELECT 'pending ' || kind || ' ' || amount FROM pending_rewards",
            "SELECT 'streak ' || days || ' ' || reward FROM block_streaks",
            "SELECT 'paid ' || kind || ' ' || goal FROM block_rewards_paid",
            "SELECT 'reset' FROM block_resets",
            "SELECT 'game ' || (finished_on IS NULL) || ' ' || score || ' ' || rated || ' ' || forgiven FROM block_games",
            "SELECT 'lives ' || lives FROM life_cooldowns",
            "SELECT 'vip ' || game || ' ' || amount FROM vip_codes",
            "SELECT 'entry ' || ifnull(email, '-') || ' ' || ifnull(points, '-') FROM competition_entries",
        ];
        var records = new List<string>();
        foreach (var query in queries)
        {
            using var command = new SqliteCommand(query, state);
            using var row = command.ExecuteReader();
            while (row.Read())
                records.Add(row.IsDBNull(0) ? "?" : row.GetString(0));
        }
        // The queries set no order, so sorting makes equal contents give equal lists.
        records.Sort(StringComparer.Ordinal);
        return records;
    }

    public void Dispose()
    {
        state.Dispose();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
