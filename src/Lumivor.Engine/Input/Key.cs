namespace Lumivor.Engine.Input;

/// <summary>The keys that do something other than type. The letters are those of the editing shortcuts.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The shortcut key: Ctrl, or Command on a Mac.</summary>
    Control = 2,
}
