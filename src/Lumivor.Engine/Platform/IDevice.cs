namespace Lumivor.Engine.Platform;

public enum Reachability
{
    NotReachable,
    CarrierDataNetwork,
    LocalNetwork,
}

/// <summary>What a host supplies of the machine it runs on. The game reaches it through <see cref="Device"/>.</summary>
public interface IDevice
{
    string OperatingSystem { get; }

    string Clipboard { get; set; }

    /// <summary>From 0 to 1, or null on a machine without a battery.</summary>
    float? BatteryLevel { get; }

    /// <summary>In whole hertz, or 0 when unknown.</summary>
    int RefreshRate { get; }

    Reachability Reachability { get; }

    bool KeepAwake { get; set; }

    /// <summary>Calls back once, on the main thread, with the chosen file or with null.</summary>
    void PickPicture(string title, Action<string?> done);

    void OpenLink(string url);

    void Minimise();

    /// <summary>Closes the game as the window's close button does.</summary>
    void Quit();

    /// <summary>Turns typing on. The input method puts its candidate list beside the caret, given in pixels.</summary>
    void StartTextInput(SKRect caret);

    void StopTextInput();
}
