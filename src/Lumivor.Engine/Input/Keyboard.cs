namespace Lumivor.Engine.Input;

/// <summary>Something that takes typing while it has the <see cref="Keyboard.Focus"/>.</summary>
public interface IKeyboardTarget
{
    /// <summary>Something lies over it, such as a dialog. It keeps the focus, but gets no input meanwhile.</summary>
    bool IsCovered { get; }

    void OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);

    void OnComposition(string text);

    void OnFocusLost();
}

/// <summary>Where the host delivers keys and typed text.</summary>
public static class Keyboard
{
    /// <summary>The device's back key, which is Esc here. While nobody listens, it taps the screen's back button.</summary>
    public static readonly Signal Back = new();

    /// <summary>Ctrl+C while no field takes the keys, for a screen that shows something to copy.</summary>
    public static readonly Signal Copy = new();

    public static IKeyboardTarget? Focus
    {
        get;
        set
        {
            var previous = field;
            field = value;
            if (previous is not null && previous != value)
                Log.Guard(previous, previous.OnFocusLost);
        }
    }

    static IKeyboardTarget? Receiver => Focus is { IsCovered: false } ? Focus : null;

    public static void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Log.Guard(
            key,
            () =>
            {
                if (Receiver is { } receiver)
                    receiver.OnKey(key, modifiers);
                else if (key == Key.Escape)
                    GoBack();
                else if (key == Key.Enter)
                    Pointer.TapDefaultButton();
                else if (key == Key.C && modifiers.HasFlag(KeyModifiers.Control))
                    Copy.Raise();
            }
        );

    /// <summary>Finished text: a typed character, or what a dead key or an input method made.</summary>
    public static void Type(string text) => Log.Guard(nameof(Keyboard), () => Receiver?.OnText(text));

    /// <summary>The text that an input method is still working on; empty when it has given up.</summary>
    public static void Compose(string text) => Log.Guard(nameof(Keyboard), () => Receiver?.OnComposition(text));

    /// <summary>What the back key does when no field takes it.</summary>
    public static void GoBack()
    {
        if (Back.HasHandlers)
            Back.Raise();
        else
            Pointer.TapBackButton();
    }
}
