namespace Lumivor.Headless;

/// <summary>A device whose answers a test sets, and which records what the game asked of it.</summary>
public sealed class HeadlessDevice : IDevice
{
    public string OperatingSystem { get; set; } = "Headless";

    public string Clipboard { get; set; } = "";

    public float? BatteryLevel { get; set; }

    public int RefreshRate { get; set; } = 60;

    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    public bool KeepAwake { get; set; }

    /// <summary>The file that the player picks; null cancels the picker.</summary>
    public string? PictureToPick { get; set; }

    public List<string> OpenedLinks { get; } = [];

    public bool Minimised { get; set; }

    public bool TextInputActive { get; private set; }

    public bool QuitAsked { get; private set; }

    /// <summary>The title of the last file dialog.</summary>
    public string? PickerTitle { get; private set; }

    public void PickPicture(string title, Action<string?> done)
    {
        PickerTitle = title;
        MainThread.Post(() => done(PictureToPick));
    }

    public void OpenLink(string url) => OpenedLinks.Add(url);

    public void Minimise() => Minimised = true;

    public void Quit() => QuitAsked = true;

    public void StartTextInput(SKRect caret) => TextInputActive = true;

    public void StopTextInput() => TextInputActive = false;
}
