namespace Lumivor.Game.Shell.Home;

/// <summary>The battery level, as a text and as a bar.</summary>
/// <param name="label">Starts out with the key of a text that holds "%s".</param>
public sealed class BatteryStatus(Label label, SceneObject bar) : Component
{
    readonly string template = label.Text;

    protected override void OnStart() => Refresh();

    void Refresh()
    {
        var level = Device.BatteryLevel;
        label.Text = Translate.Filled(template, $"{level * 100:0}%");
        bar.Scale = new(level, 1);
        Wait(60).Then(Refresh);
    }
}
