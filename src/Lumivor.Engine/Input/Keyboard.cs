namespace Lumivor.Engine.Input;

/// <summary>Something that takes typing while it has the <see cref="Keyboard.Focus"/>.</summary>
public interface IKeyboardTarget
{
    /// <summary>Answers whether the key was used.</summary>
    bool OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);

    void OnComposition(string text);

    void OnFocusLost();
}

/// <summary>Where the host delivers keys and typed text.</summary>
public static class Keyboard
{
    /// <summary>A key that the focus did not use.</summary>
    public static readonly Signal<Key, KeyModifiers> Pressed = new();

    /// <summary>The device's back key, which is Esc here. While nobody listens, it taps the screen's back button.</summary>
    public static readonly Signal Back = new();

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

    public static void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Log.Guard(
            key,
            () =>
            {
                if (Focus?.OnKey(key, modifiers) == true)
                    return;
                Pressed.Raise(key, modifiers);
                if (key != Key.Escape)
                    return;
                if (Back.HasHandlers)
                    Back.Raise();
                else
                    Pointer.TapBackButton();
            }
        );

    /// <summary>Finished text: a typed character, or what a dead key or an input method made.</summary>
    public static void Type(string text) => Log.Guard(nameof(Keyboard), () => Focus?.OnText(text));

    /// <summary>The text that an input method is still working on; empty when it has given up.</summary>
    public static void Compose(string text) => Log.Guard(nameof(Keyboard), () => Focus?.OnComposition(text));
}
