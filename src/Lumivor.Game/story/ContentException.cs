namespace Lumivor.Game.Story;

/// <summary>The story refers to something that does not exist, or holds a value that cannot be used.</summary>
public sealed class ContentException(string message) : FormatException(message);
