namespace Lumivor.Game.Story;

/// <summary>Keeps faulty content from crashing the game or leaving the savegame half written.</summary>
static class StoryStep
{
    /// <summary>A content error is logged and ends <paramref name="work"/>, but not the caller.</summary>
    public static void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (FormatException error)
        {
            Log.Error($"Content error: {error.Message}");
        }
    }

    /// <summary>All writes or none. Within a larger transaction a content error is passed on, to undo that too.</summary>
    public static void Commit(Action work)
    {
        if (Database.GetDbSavegameManager().IsInTransaction)
            Database.Transaction(work);
        else
            Attempt(() => Database.Transaction(work));
    }
}
