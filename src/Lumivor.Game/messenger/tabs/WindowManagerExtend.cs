namespace Lumivor.Game.Messenger.Tabs;

/// <summary>Switches between tabs. Their windows all stay active, so that the unseen ones keep up with the story.</summary>
public sealed class WindowManagerExtend(params List<WindowItem> windows) : Component
{
    int newWindowIndex;

    /// <summary>Gets the index of the first tab and of every one switched to.</summary>
    public Action<int>? onWindowChange { get; init; }

    public int currentWindowIndex { get; private set; }

    public bool isInitialized { get; private set; }

    WindowItem Current => windows[currentWindowIndex];

    /// <summary>A name that no tab has stands for the tab that was last asked for.</summary>
    public void OpenWindow(string name)
    {
        Log.Info("OpenWindow OpenWindow");
        if (windows.FindIndex(tab => tab.windowName == name) is >= 0 and var index)
            newWindowIndex = index;
        if (newWindowIndex != currentWindowIndex)
            SwitchTo(newWindowIndex);
    }

    public void OpenPanel(string name) => OpenWindow(name);

    public void OpenWindowByIndex(int index) => OpenWindow(windows[index].windowName);

    public void NextWindow() => SwitchTo(currentWindowIndex + 1);

    public void PrevWindow() => SwitchTo(currentWindowIndex - 1);

    public void OpenFirstTab() => SwitchTo(0);

    public void ShowCurrentWindow() => Current.ShowWindow(true);

    public void HideCurrentWindow() => Current.ShowWindow(false);

    public void ShowCurrentButton() => Current.PressButton(true);

    public void HideCurrentButton() => Current.PressButton(false);

    protected override void OnCreate()
    {
        if (windows.Count == 0)
            return;
        // The wish holds for one load only.
        currentWindowIndex = GlobalVariables.Get<int>(GlobalVariables.MainSceneTypeIndex);
        GlobalVariables.Set(GlobalVariables.MainSceneTypeIndex, 0);
        foreach (var tab in windows)
        {
            tab.Initialize(tab == Current);
            tab.buttonObject?.Tapped = () => OpenWindow(tab.windowName);
        }
        onWindowChange?.Invoke(currentWindowIndex);
        isInitialized = true;
    }

    protected override void OnEnable()
    {
        if (isInitialized)
            ShowCurrent(true);
    }

    void SwitchTo(int index)
    {
        if (index < 0 || index >= windows.Count)
            return;
        ShowCurrent(false);
        currentWindowIndex = index;
        ShowCurrent(true);
        onWindowChange?.Invoke(index);
    }

    void ShowCurrent(bool shown)
    {
        Current.ShowWindow(shown);
        Current.PressButton(shown);
        Current.Mark(shown);
    }
}
