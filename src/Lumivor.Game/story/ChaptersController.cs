namespace Lumivor.Game.Story;

/// <summary>Activates chapters and sets the story clock. It lives as long as the game.</summary>
public sealed class ChaptersController : Component
{
    public static readonly Signal<Chapters?, bool> onNewChapter = new();
    public static readonly Signal<Chapters> onStartBonusChapter = new();
    public static readonly Signal<Chapters?> onEndBonusChapter = new();

    /// <summary>Read from the savegame, so it is also right after a relaunch or a rollback.</summary>
    public static Chapters? currentChapter => chaptersRepository.CurrentChapter();

    public static void DispatchNewChapter(Chapters? chapter, bool doNotResetNodes = false) =>
        StoryStep.Commit(() => onNewChapter.Raise(chapter, doNotResetNodes));

    public static void DispatchStartBonusChapter(Chapters chapter) =>
        StoryStep.Commit(() => onStartBonusChapter.Raise(chapter));

    public static void DispatchEndBonusChapter(Chapters? pausedChapter) =>
        StoryStep.Commit(() => onEndBonusChapter.Raise(pausedChapter));

    public static void ActivateNextChapter(Chapters? nextChapter, bool doNotResetNodes = false)
    {
        if (nextChapter is null)
        {
            Database.AfterCommit(() =>
            {
                GameStats.SaveEvent("gameover_reached_no_chapter");
                AppController.ShowEndscreen();
            });
            return;
        }

        var previous = currentChapter;
        if (nextChapter.bonus_chat == 1 && previous is { } interrupted && interrupted.id != nextChapter.id)
            chaptersRepository.Update($"paused = 1", $"id = {interrupted.id}", dispatchUpdate: false);
        chaptersRepository.Update($"is_active = 0", $"is_active = 1", dispatchUpdate: false);
        chaptersRepository.Update($"is_active = 1", $"id = {nextChapter.id}");
        settingsRepository.Update($"current_day = {nextChapter.day}");
        ProcessChapterTimeStart(nextChapter.time_start, DaysOn(previous, nextChapter));

        ChatTypesController.DispatchOnlineChange(nextChapter.chat_type_id, nextChapter.online_status);
        ChatTypesController.DispatchOnlineListChange(nextChapter.chat_type_id, 1);
        ChatTypesController.DispatchActiveChatType(nextChapter.chat_type_id);
        Database.AfterCommit(() => GameStats.SaveEvent("chapter_reached", new { chapter_id = nextChapter.id }));
    }

    public static void RemovePauseOfChapter(Chapters? chapter)
    {
        if (chapter is not null)
            chaptersRepository.Update($"paused = 0", $"id = {chapter.id}");
    }

    /// <summary>
    /// How many story days lie between two chapters. A bonus chapter stands outside the days, and a rewind may go back,
    /// so only a step forward in the main story counts.
    /// </summary>
    static int DaysOn(Chapters? previous, Chapters next)
    {
        if (previous is null || previous.bonus_chat == 1 || next.bonus_chat == 1)
            return 0;
        return int.TryParse(previous.day, out var from) && int.TryParse(next.day, out var to)
            ? Math.Max(0, to - from)
            : 0;
    }

    /// <param name="time_start">A date with a time sets the clock; a time alone goes on the clock's date.</param>
    /// <param name="daysOn">Story days to move that date on by: a morning of the next day is not the same morning.</param>
    public static void ProcessChapterTimeStart(string? time_start, int daysOn = 0)
    {
        Log.Info($"ProcessChapterTimeStart. {time_start}");
        if (string.IsNullOrEmpty(time_start))
            return;
        try
        {
            var clock = NodesRepository.ParseTime(SettingsRow.node_time, Time.LocalNow).AddDays(daysOn);
            var time = NodesRepository.ParseTime(time_start, clock);
            Log.Info($"ProcessChapterTimeStart. dateTime: {time.Day}.{time.Month}.{time.Year}");
            NodesRepository.SetClock(time);
        }
        catch (FormatException error)
        {
            Log.Error($"ProcessChapterTimeStart. ERROR {error.Message}");
        }
    }

    protected override void OnCreate()
    {
        Listen(onNewChapter, ActivateNextChapter);
        Listen(onStartBonusChapter, chapter => ActivateNextChapter(chapter));
        Listen(onEndBonusChapter, chapter => ActivateNextChapter(chapter));
        Listen(onEndBonusChapter, RemovePauseOfChapter);
    }
}
