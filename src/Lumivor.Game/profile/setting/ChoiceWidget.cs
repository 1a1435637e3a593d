namespace Lumivor.Game.Profile.Setting;

/// <summary>A row of options of which one is lit, according to a stored value.</summary>
public abstract class ChoiceWidget : Component
{
    public static readonly SKColor Selected = Colors.Rgb(0x00FFFC);
    public static readonly SKColor NotSelected = Colors.Rgb(0x4D5B71);
    static readonly SKColor SwitchedOff = Colors.Rgb(0xE00360);

    readonly List<SceneObject> options = [];

    /// <summary>Lights the option that the stored value stands for.</summary>
    public abstract void currentState();

    protected override void OnStart() => currentState();

    protected Row Build(params (string Name, string Key, Action Choose)[] choices)
    {
        foreach (var (name, key, choose) in choices)
        {
            var option = Kit.Button(name, key, Kit.Clicking(choose), ButtonKind.Secondary);
            (option.MinWidth, option.MinHeight, option.Padding) = (150, 96, (Space.M, Space.XS));
            options.Add(option);
        }
        return new Row("Options", 12).Holding(options).With(this);
    }

    protected Row BuildSwitch(Action on, Action off) => Build(("On", "settings.on", on), ("Off", "settings.off", off));

    protected void ShowSwitch(bool on) => Light(on ? 0 : 1, on ? Selected : SwitchedOff);

    protected void Light(int chosen, SKColor color)
    {
        foreach (var (index, option) in options.Index())
        {
            var fill = index == chosen ? color : NotSelected;
            (option.Fill, option.Caption().Color) = (fill, Kit.ReadableOn(fill));
        }
    }

    /// <summary>The column's value as text; null when the settings row has no such column.</summary>
    protected static string? SettingsText(string column) =>
        RecordMap<Settings>.Find(column) is { } found ? found.TextOf(SettingsRow) ?? "" : null;

    protected void WriteSetting(string column, string value)
    {
        settingsRepository.Update($"{Sql.Raw(column)} = {value}");
        currentState();
    }
}
