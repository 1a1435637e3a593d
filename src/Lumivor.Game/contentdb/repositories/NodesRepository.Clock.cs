using System.Globalization;

namespace Lumivor.Game.ContentDb.Repositories;

public sealed partial class NodesRepository
{
    /// <summary>The form of the message clock in the settings row.</summary>
    const string ClockFormat = "dd.MM.yyyy HH:mm:ss";

    /// <summary>Moves the message clock on by one step and stamps the node with it.</summary>
    public void SetDateStart(Nodes node) => UpdateNode(node.id, Stamp(node));

    // The clock moves on and the node takes its time, which the caller writes with whatever else the node changes.
    static Sql Stamp(Nodes node)
    {
        var time = MessageTime(node, ClockBase()).AddSeconds(SecondsPerNode());
        node.date_start = time.ToString("H:mm", CultureInfo.InvariantCulture);
        SetClock(time);
        return $"date_start = {node.date_start}";
    }

    public static void SetClock(DateTime time) =>
        settingsRepository.SetClock(time.ToString(ClockFormat, CultureInfo.InvariantCulture));

    static DateTime ClockBase()
    {
        try
        {
            return ParseTime(SettingsRow.node_time, Time.LocalNow);
        }
        catch (FormatException error)
        {
            // The value is saved, so failing here would stop the story for good.
            Log.Warning($"The message clock starts anew: {error.Message}");
            return Time.LocalNow;
        }
    }

    static DateTime MessageTime(Nodes node, DateTime clock)
    {
        try
        {
            return ParseTime(PayloadText(node, "time"), clock);
        }
        catch (FormatException error)
        {
            Log.Error($"NodedRepository. SetDateStart. ERROR {error.Message} (node {node.id})");
            return clock;
        }
    }

    /// <summary>A date with a time, or a time on the day of <paramref name="clock"/>, or for no text the clock itself.</summary>
    public static DateTime ParseTime(string? text, DateTime clock) =>
        string.IsNullOrEmpty(text) ? clock
        : text.Split(' ').Length == 2 ? DateTime.ParseExact(text, ClockFormat, CultureInfo.InvariantCulture)
        : clock.Date + TimeOnly.ParseExact(text, "HH:mm:ss", CultureInfo.InvariantCulture).ToTimeSpan();

    static int SecondsPerNode()
    {
        var text = variablesRepository.FindByName("seconds_per_node")?.value;
        if (string.IsNullOrEmpty(text))
            return Nodes.SECONDS_PER_NODE;
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var seconds))
            return seconds;
        // The developer app stores whatever is typed.
        Log.Warning($"NodedRepository. SetDateStart. seconds_per_node. ERROR \"{text}\" is not a whole number.");
        return Nodes.SECONDS_PER_NODE;
    }
}
