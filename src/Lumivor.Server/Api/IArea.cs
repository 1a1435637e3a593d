namespace Lumivor.Server.Api;

/// <summary>A group of endpoints with the tables that they keep their state in.</summary>
interface IArea
{
    /// <summary>Runs at every start, so each statement says IF NOT EXISTS.</summary>
    string Tables => "";

    IEnumerable<Route> Routes { get; }

    /// <summary>
    /// Drops what has waited for a device since before <paramref name="cutoff"/> without the device confirming it. Times
    /// are Unix seconds.
    /// </summary>
    void Prune(StateDatabase db, long cutoff, long now) { }
}
