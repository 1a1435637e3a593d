using System.Globalization;

namespace Lumivor.Game.Shell.Home;

/// <summary>The time and date that the story has reached.</summary>
public sealed class ClockStory(Label time, Label date) : Component
{
    protected override void OnStart()
    {
        try
        {
            var now = NodesRepository.ParseTime(SettingsRow.node_time, Time.LocalNow);
            time.Text = now.ToString("H:mm", CultureInfo.InvariantCulture);
            date.Text = now.ToString("dddd\ndd. MMM", CultureInfo.InvariantCulture);
        }
        catch (FormatException error)
        {
            Log.Warning($"The story clock cannot be read: {error.Message}");
        }
    }
}
