namespace Lumivor.Game.Shell.Design;

/// <summary>How much a button stands out.</summary>
public enum ButtonKind
{
    /// <summary>The one thing a screen wants the player to do.</summary>
    Primary,
    Secondary,
    Danger,
}
