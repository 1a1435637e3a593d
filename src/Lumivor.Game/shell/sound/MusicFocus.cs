namespace Lumivor.Game.Shell.Sound;

/// <summary>While it exists, the story's music is silent, and so is that of any screen which took the focus earlier.</summary>
public sealed class MusicFocus : Component
{
    public static readonly Signal onChanged = new();

    static readonly List<MusicFocus> holders = [];

    public static bool IsTaken => holders.Count > 0;

    public bool IsHeld => holders.LastOrDefault() == this;

    protected override void OnCreate()
    {
        holders.Add(this);
        onChanged.Raise();
    }

    protected override void OnDestroy()
    {
        holders.Remove(this);
        onChanged.Raise();
    }
}
