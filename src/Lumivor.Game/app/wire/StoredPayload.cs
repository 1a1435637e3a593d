namespace Lumivor.Game.App.Wire;

/// <summary>A payload that was written before, sent again as it was.</summary>
/// <param name="Text">Its JSON text.</param>
public sealed record StoredPayload(string Text) : DataParent;
