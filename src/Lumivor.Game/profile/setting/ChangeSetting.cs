namespace Lumivor.Game.Profile.Setting;

/// <summary>A choice among texts for a column of the settings row. Their labels are "settings.COLUMN.VALUE".</summary>
public sealed class ChangeSetting(string fieldname, params string[] values) : ChoiceWidget
{
    public Row Build() => Build([.. values.Select(Option)]);

    public override void currentState()
    {
        if (Array.IndexOf(values, SettingsText(fieldname)) is >= 0 and var chosen)
            Light(chosen, Selected);
    }

    (string, string, Action) Option(string value) =>
        (value, $"settings.{fieldname}.{value}", () => WriteSetting(fieldname, value));
}
