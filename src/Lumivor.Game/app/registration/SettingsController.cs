using System.Globalization;

namespace Lumivor.Game.App.Registration;

/// <summary>Registers the device, stores the server's settings and records the start and end of each story day.</summary>
public sealed partial class SettingsController : Component
{
    public static readonly Signal<int> onEndEpisode = new();
    public static readonly Signal<int> onStartEpisode = new();

    /// <summary>The last one created.</summary>
    public static SettingsController? current { get; private set; }

    /// <summary>Keeps a second instance from handling every event again.</summary>
    public bool noEvents { get; init; }

    public static void DispatchStartEpisode(int day) => onStartEpisode.Raise(day);

    public static void DispatchEndEpisode(int day) => onEndEpisode.Raise(day);

    public static void StartNewDay(int day)
    {
        settingsRepository.Update($"current_day = {day}");
        Report($"new_episode_{day}");
    }

    public static void CompletedEpisode(int day)
    {
        settingsRepository.Update($"completed_episode = {day}");
        Report(day < settingsRepository.singleEntityTexts.day_max ? $"end_of_episode_{day}" : "gameover_reached");
    }

    /// <summary>Whether Bics are offered for watching ads. On a new day it also restarts the count of those watched.</summary>
    public static bool IsBicAdsActive()
    {
        if (SettingsRow.ad_bics < 1)
            return false;
        var (today, count) = AdWindow(SettingsRow.ad_bics_latest, SettingsRow.ad_bics_count);
        settingsRepository.Update($"ad_bics_latest = {today}, ad_bics_count = {count}");
        return true;
    }

    /// <summary>Today's date as it is stored, and how many of the ads counted on <paramref name="day"/> still count.</summary>
    public static (string Today, int Count) AdWindow(string? day, int count)
    {
        var today = Time.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var isNewDay = day is not (null or "" or "null") && string.CompareOrdinal(day, today) < 0;
        return (today, isNewDay ? 0 : count);
    }

    protected override void OnCreate()
    {
        current = this;
        if (noEvents)
            return;
        Listen(AppController.onFetchDataFromServer, RefreshSettingsFromServer);
        Listen(onEndEpisode, CompletedEpisode);
        Listen(onStartEpisode, StartNewDay);
    }

    static void Report(string kind) => Database.AfterCommit(() => GameStats.SaveEvent(kind));
}
