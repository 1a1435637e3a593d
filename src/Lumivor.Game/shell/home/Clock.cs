using System.Globalization;

namespace Lumivor.Game.Shell.Home;

/// <summary>The device's time and date, in the content language.</summary>
public sealed class Clock(Label time, Label date) : Component
{
    protected override void OnStart() => Refresh();

    /// <summary>The names of days and months in the content language.</summary>
    public static CultureInfo Culture =>
        CultureInfo.GetCultureInfo(
            SettingsRow.language switch
            {
                "en" => "en-US",
                "fr" => "fr-FR",
                _ => "de-DE",
            }
        );

    void Refresh()
    {
        var culture = Culture;
        time.Text = Time.LocalNow.ToString("HH:mm", culture);
        date.Text = Time.LocalNow.ToString("dddd\ndd. MMM yyyy", culture);
        Wait(10).Then(Refresh);
    }
}
