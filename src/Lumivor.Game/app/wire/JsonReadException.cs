namespace Lumivor.Game.App.Wire;

/// <summary>JSON from a pack or the server is not what its reader expects.</summary>
public sealed class JsonReadException(string message, Exception? cause = null) : FormatException(message, cause);
