namespace Lumivor.Game.Shell.Dialpad;

/// <summary>A key of the dial pad, with its own tone and a bounce.</summary>
public sealed class NumberpadButton(TextField input, AudioSource click) : NumberpadInput(input)
{
    public override void AddNumber(string val)
    {
        base.AddNumber(val);
        Respond();
    }

    public void RemoveLastChar()
    {
        if (Input.Text == "")
            return;
        Input.Text = Input.Text[..^(char.IsLowSurrogate(Input.Text[^1]) ? 2 : 1)];
        Respond();
    }

    public void StartPressAnimation() => Owner.Bounce();

    void Respond()
    {
        if (SettingsRow.sound == 1)
            Generel.PlaySound(click);
        StartPressAnimation();
    }
}
