namespace Lumivor.Game.Shell.Design;

public static partial class Kit
{
    /// <summary>
    /// A code that the player takes elsewhere, such as a transfer code: it can be selected, and a tap on it, its button
    /// or Ctrl+C copies it whole.
    /// </summary>
    public static Column Token(string name, out TextField code)
    {
        code = new TextField("Code", Text.Headline)
        {
            ReadOnly = true,
            Padding = (Space.S, Space.XS),
            Fill = SKColors.Transparent,
            TextAlign = Align.Center,
        }.Themed(ThemeType.TextHighlight);
        // Under the code, which a long code needs the whole width for.
        var copy = Button("Copy", "copy.button", null, ButtonKind.Secondary, "copy")
            .Set(button => button.Anchor = Anchor.Center);
        return new Column(name, Space.S) { Padding = Space.M, Radius = Rounding.M }
            .Themed(ThemeType.Primary)
            .Holding(code, copy)
            .With(new CopyableText(code, copy));
    }
}

/// <summary>Puts a text on the clipboard, and says so on its button for a moment.</summary>
public sealed class CopyableText(TextField text, SceneObject button) : Component
{
    const float ToldSeconds = 2;

    Waiter? telling;

    public void Copy()
    {
        if (text.Text.Length == 0)
            return;
        text.SelectAll();
        Device.Clipboard = text.Text;
        // Without the text, which may be a savegame token.
        Log.Info("Copied to clipboard");
        Tell(true);
        telling?.Cancel();
        telling = Wait(ToldSeconds).Then(() => Tell(false));
    }

    protected override void OnCreate()
    {
        text.Tapped = Copy;
        button.Tapped = Copy;
        // Only the code in front: a dialog's code, not the one under it.
        Listen(
            Keyboard.Copy,
            () =>
            {
                if (text.IsInPlay && !((IKeyboardTarget)text).IsCovered)
                    Copy();
            }
        );
    }

    protected override void OnDisable() => Tell(false);

    void Tell(bool copied)
    {
        button.Caption().Text = Translate.makeTranslation(copied ? "copy.done" : "copy.button");
        button.Part<Picture>("Icon").Show("Icons/" + (copied ? "check" : "copy"));
    }
}
