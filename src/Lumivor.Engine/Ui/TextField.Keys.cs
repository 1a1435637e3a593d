/*
 * Turns key presses into edits, caret moves and clipboard actions. OnKey picks one action per key.
 * Edits end in Replace, which does nothing while the field is read-only or not interactable. Moves
 * end in MoveCaret, where a held Shift leaves selectionStart in place, so the selection stretches
 * to the new caret.
 */
namespace Lumivor.Engine.Ui;

public partial class TextField
{
    void IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers)
    {
        // While a composition is open the keys are the input method's: its Enter picks a word and confirms nothing.
        if (composition.Length > 0)
            return;

        var (shift, control) = (modifiers.HasFlag(KeyModifiers.Shift), modifiers.HasFlag(KeyModifiers.Control));
        switch (key)
        {
            // Must stand before the plain Enter case, which would otherwise confirm; in a
            // single-line field Shift+Enter does confirm.
            case Key.Enter when Multiline && shift:
                Insert("\n");
                break;
            case Key.Enter:
                Unfocus();
                if (Interactable)
                    Submitted?.Invoke(Text);
                break;
            case Key.Escape when KeepsFocus:
                Keyboard.GoBack();
                break;
            case Key.Escape:
                Unfocus();
                break;
            case Key.Backspace or Key.Delete:
                // Moving only the caret selects the neighbour for Replace to remove: in "abc" with
                // the caret at 3, Backspace selects 2..3. At the text's start nothing gets
                // selected, so Replace returns.
                if (!HasSelection)
                    caret = Neighbour(forward: key == Key.Delete, byWord: control);
                Replace("");
                break;
            case Key.Left or Key.Right:
                // Reads as (key == Right) != IsRightToLeft, so in right-to-left text the Left key
                // goes forward.
                MoveSideways(forward: key == Key.Right != IsRightToLeft, shift, control);
                break;
            case Key.Up or Key.Down:
                MoveCaret(IndexOnNextLine(key == Key.Up ? -1 : 1), shift);
                break;
            case Key.Home:
                MoveCaret(control ? 0 : CaretLine.Start, shift);
                break;
            case Key.End:
                MoveCaret(control ? Text.Length : CaretLine.End, shift);
                break;
            case Key.A when control:
                SelectAll();
                break;
            case Key.C or Key.X when control && HasSelection:
                Device.Clipboard = SelectedText;
                if (key == Key.X)
                    Replace("");
                break;
            case Key.V when control:
                Insert(Device.Clipboard);
                break;
        }
    }

    void MoveSideways(bool forward, bool select, bool byWord)
    {
        // Without Shift a selection collapses to the edge on the side of travel: from 2..5,
        // forward lands on 5 and backward on 2.
        var edge = forward ? Selection.End : Selection.Start;
        MoveCaret(HasSelection && !select ? edge.Value : Neighbour(forward, byWord), select);
    }

    int Neighbour(bool forward, bool byWord) =>
        (forward, byWord) switch
        {
            (true, true) => TextBoundaries.WordEnd(Text, caret),
            (true, false) => TextBoundaries.Next(Text, caret),
            (false, true) => TextBoundaries.WordStart(Text, caret),
            (false, false) => TextBoundaries.Previous(Text, caret),
        };
}
