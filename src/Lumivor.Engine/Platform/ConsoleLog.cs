namespace Lumivor.Engine.Platform;

/// <summary>A log sink that keeps the terminal quiet unless something goes wrong.</summary>
public static class ConsoleLog
{
    public static void Write(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Warning)
            Console.Error.WriteLine($"{entry.Level}: {entry.Message}");
    }
}
