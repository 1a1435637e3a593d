namespace Lumivor.Server.Api;

/// <summary>What a request says about its sender. A device has no id or language before its first start is over.</summary>
sealed record Sender(string? AppId = null, string? Lang = null);

/// <summary>One request as its handler sees it. The handler runs alone and inside one transaction.</summary>
/// <param name="Now">The server's local time.</param>
sealed record ApiCall(Sender Sender, StateDatabase Db, DateTimeOffset Now)
{
    long? deviceId;

    /// <summary>The sender's row in the table "devices". Asking for it refuses a request without an app id.</summary>
    public long DeviceId => deviceId ??= DeviceTable.FindOrAdd(Db, Sender.AppId, Now);

    public DateOnly Today => DateOnly.FromDateTime(Now.DateTime);
}
