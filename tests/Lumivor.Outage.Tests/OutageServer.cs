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
        state = new($"Data Source={file};Pooling=False");
        state.Open();
    }

    public string Url => server.Url;

    public SqliteConnection CopyState()
    {
        var copy = new SqliteConnection("Data Source=:memory:");
        copy.Open();
        state.BackupDatabase(copy);
        return copy;
    }

    public void RestoreState(SqliteConnection copy) => copy.BackupDatabase(state);

    public void Dispose()
    {
        state.Dispose();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
