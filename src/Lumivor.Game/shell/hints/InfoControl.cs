namespace Lumivor.Game.Shell.Hints;

/// <summary>A button that opens something whose name the story keeps in the variable <paramref name="name"/>.</summary>
public abstract class InfoControl(string name) : Component
{
    /// <summary>The variable's value when the control started; "" when there is no such variable.</summary>
    protected string Target { get; private set; } = "";

    /// <summary>Lets a screen leave out a control that would open nothing.</summary>
    public bool HasTarget => Read() != "";

    public void OnClick()
    {
        if (Target != "")
            Open();
    }

    protected abstract void Open();

    protected override void OnStart()
    {
        Target = Read();
        Owner.Tapped = Kit.Clicking(OnClick);
    }

    string Read() => variablesRepository.FindByName(name)?.value ?? "";
}
