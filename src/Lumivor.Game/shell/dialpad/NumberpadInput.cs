namespace Lumivor.Game.Shell.Dialpad;

/// <summary>A key that types into a field, whose placeholder then goes by itself.</summary>
public class NumberpadInput(TextField input) : Component
{
    protected TextField Input => input;

    public virtual void AddNumber(string val)
    {
        if (input.MaxLength == 0 || input.Text.Length + val.Length <= input.MaxLength)
            input.Text += val;
    }
}
