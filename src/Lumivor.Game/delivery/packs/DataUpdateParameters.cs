namespace Lumivor.Game.Delivery.Packs;

/// <summary>Asks for the packs of one kind.</summary>
public sealed record DataUpdateParameters(int id, string kind, string? language, int testdb) : DataParent;

/// <summary>The whole body of a request for packs: the context and the parameters, each as JSON text.</summary>
public sealed record PostDataUpdate(string userdata, string data) : DataParent;

/// <summary>Tells the server how far the install of a pack has come.</summary>
public sealed record DataProgressLog(string kind, int contentupdate_id, string? payload) : DataParent;
