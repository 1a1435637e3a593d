namespace Lumivor.Game.App.Wire;

/// <summary>The base of all request payloads, and itself the empty one.</summary>
public record DataParent;
