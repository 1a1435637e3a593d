using System.Globalization;

namespace Lumivor.Game.Shell.Home;

/// <summary>The device's time and date, in the content language and the way it writes a date.</summary>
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
        // English writes no point after the day: "29 Dec 2026", but "29. Dez. 2026", as the story clock does.
        var day = culture.TwoLetterISOLanguageName == "en" ? "d MMM yyyy" : "dd. MMM yyyy";
        time.Text = Time.LocalNow.ToString("HH:mm", culture);
        date.Text = Time.LocalNow.ToString("dddd\n" + day, culture);
        Wait(10).Then(Refresh);
    }
}
