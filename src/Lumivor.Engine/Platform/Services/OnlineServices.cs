namespace Lumivor.Engine.Platform.Services;

/// <summary>Local online services that only note their environment and contact nobody.</summary>
public static class OnlineServices
{
    public static string? Environment { get; private set; }

    public static bool IsInitialized => Environment is not null;

    public static Task Initialize(string environment)
    {
        Environment = environment;
        return Task.CompletedTask;
    }
}
