using System.Globalization;

namespace Lumivor.Game.Shell.Home;

/// <summary>The time and date that the story has reached. The story goes on under the home screen, and so does it.</summary>
public sealed class ClockStory(Label time, Label date) : Component
{
    protected override void OnCreate() => StoryChanges.Follow(this, Show);

    protected override void OnStart() => Show();

    void Show()
    {
        try
        {
            var now = NodesRepository.ParseTime(SettingsRow.node_time, Time.LocalNow);
            time.Text = now.ToString("H:mm", CultureInfo.InvariantCulture);
            var culture = Clock.Culture;
            // English writes no point after the day: "3 Nov", but "03. Nov.".
            var day = culture.TwoLetterISOLanguageName == "en" ? "d MMM" : "dd. MMM";
            date.Text = now.ToString("dddd\n" + day, culture);
        }
        catch (FormatException error)
        {
            Log.Warning($"The story clock cannot be read: {error.Message}");
        }
    }
}
