namespace Lumivor.Game.Shell.Design;

/// <summary>A tap on its object puts a label's text on the clipboard.</summary>
public sealed class TapToCopyText(Label? textToCopy) : Component
{
    protected override void OnCreate() => Owner.Tapped += Copy;

    void Copy()
    {
        if (textToCopy is null)
            return;
        Device.Clipboard = textToCopy.Text;
        // Without the text, which may be a savegame token.
        Log.Info("Copied to clipboard");
    }
}
