using System.Globalization;

namespace Lumivor.Game.Shell.Home;

/// <summary>The device's time and date, in the content language and the way it writes a date.</summary>
public sealed class Clock(Label time, Label date) : Component
{
    protected override void OnStart() => Refresh();

    void Refresh()
    {
        var (culture, pattern) = SettingsRow.language switch
        {
            "en" => ("en-US", "MMM d, yyyy"),
            "fr" => ("fr-FR", "d MMM yyyy"),
            _ => ("de-DE", "dd. MMM yyyy"),
        };
        var format = CultureInfo.GetCultureInfo(culture);
        time.Text = Time.LocalNow.ToString("HH:mm", format);
        date.Text = Time.LocalNow.ToString("dddd\n" + pattern, format);
        Wait(10).Then(Refresh);
    }
}
