namespace Lumivor.Game.Story;

/// <summary>Activates chapters and sets the story clock. It lives as long as the game.</summary>
public sealed partial class ChaptersController : Component
{
    public static readonly Signal<Chapters?, bool> onNewChapter = new();
    public static readonly Signal<Chapters> onStartBonusChapter = new();
    public static readonly Signal<Chapters?> onEndBonusChapter = new();

    /// <summary>Read from the savegame, so it is also right after a relaunch or a rollback.</summary>
    public static Chapters? currentChapter => RepositoryManager.chaptersRepository.CurrentChapter();

    public static void DispatchNewChapter(Chapters? chapter, bool doNotResetNodes = false) =>
        Database.Transaction(() => onNewChapter.Raise(chapter, doNotResetNodes));

    public static void DispatchStartBonusChapter(Chapters chapter) =>
        Database.Transaction(() => onStartBonusChapter.Raise(chapter));

    public static void DispatchEndBonusChapter(Chapters? pausedChapter) =>
        Database.Transaction(() => onEndBonusChapter.Raise(pausedChapter));

    public static void ProcessChapterTimeStart(string? time_start)
    {
        Log.Info($"ProcessChapterTimeStart. {time_start}");
        if (string.IsNullOrEmpty(time_start))
            return;
        try
        {
            var clock = NodesRepository.ParseTime(
                RepositoryManager.settingsRepository.singleEntity.node_time,
                Time.LocalNow
            );
            var time = NodesRepository.ParseTime(time_start, clock);
            Log.Info($"ProcessChapterTimeStart. dateTime: {time.Day}.{time.Month}.{time.Year}");
            NodesRepository.SetClock(time);
        }
        catch (FormatException error)
        {
            Log.Error($"ProcessChapterTimeStart. ERROR {error.Message}");
        }
    }
}
