using System.Runtime.CompilerServices;

namespace Lumivor.Engine.Core;

public enum LogLevel
{
    Info,

    /// <summary>Something outside the program failed (a download, a damaged file) and was dealt with.</summary>
    Warning,

    /// <summary>A fault in the program or its content. A headless run fails on one that it did not expect.</summary>
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The engine log. The host decides where it goes; any thread may write.</summary>
public static class Log
{
    public static readonly Signal<LogEntry> Written = new();

    public static void Info(string message) => Written.Raise(new(LogLevel.Info, message));

    public static void Warning(string message) => Written.Raise(new(LogLevel.Warning, message));

    public static void Error(string message) => Written.Raise(new(LogLevel.Error, message));

    public static void Error(string place, Exception error) => Error($"{place}: {error}");

    /// <summary>Runs a callback so that its failure is logged with its place and the frame goes on.</summary>
    public static void Guard(object place, Action? callback, [CallerMemberName] string during = "")
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Error($"{place} ({during})", error);
        }
    }

    /// <summary>As <see cref="Guard"/>, for a step that says whether it is done. One that fails is done.</summary>
    public static bool GuardStep(object place, Func<bool> step, [CallerMemberName] string during = "")
    {
        try
        {
            return step();
        }
        catch (Exception error)
        {
            Error($"{place} ({during})", error);
            return true;
        }
    }
}
