namespace Lumivor.Engine.Platform.Services;

public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>A local push service: it hands out one lasting token for each data folder and contacts nobody.</summary>
public sealed class PushMessaging
{
    const string TokenKey = "push_token";

    public static PushMessaging Default { get; } = new();

    /// <summary>Raised with a token that replaces the last one.</summary>
    public readonly Signal<string> TokenReceived = new();

    /// <summary>Raised with the sender of a message.</summary>
    public readonly Signal<string> MessageReceived = new();

    /// <summary>What the dependency check reports; a host without push turns it off.</summary>
    public static DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public static Task<DependencyStatus> CheckDependencies() => Task.FromResult(Status);

    public Task<string> GetToken()
    {
        if (!Prefs.HasKey(TokenKey))
            Prefs.SetString(TokenKey, $"local-{Guid.NewGuid():N}");
        return Task.FromResult(Prefs.GetString(TokenKey));
    }
}
