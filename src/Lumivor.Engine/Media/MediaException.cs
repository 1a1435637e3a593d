namespace Lumivor.Engine.Media;

/// <summary>A sound or video cannot be played. The message says why, in one line.</summary>
public sealed class MediaException(string message, Exception? cause = null) : IOException(message, cause);
