namespace Lumivor.Server;

/// <summary>Where a server finds its content and keeps its files, and what it takes from its host.</summary>
public sealed record ServerOptions(string StateFolder)
{
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Where the packs are built. Any number of servers with the same content may share it.</summary>
    public string PackFolder { get; init; } = Path.Combine(StateFolder, "packs");

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Hears of the server's own faults, on any thread. A refused request is not one.</summary>
    public Action<string> ReportFault { get; init; } = Console.Error.WriteLine;

    /// <summary>For the server of one player, which keeps its files beside the game's.</summary>
    public static ServerOptions InDataFolder(string dataFolder) => new(Path.Combine(dataFolder, "server"));
}
