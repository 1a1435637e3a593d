namespace Lumivor.Desktop.Startup;

/// <summary>A reason not to start that the player can mend. It is shown as one line, without a stack trace.</summary>
sealed class StartupException(string message) : Exception(message);
