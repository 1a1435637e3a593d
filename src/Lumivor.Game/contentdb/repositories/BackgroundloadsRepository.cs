namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The preloader's list of media files.</summary>
public sealed class BackgroundloadsRepository : AbstractRepository<Backgroundloads>
{
    /// <summary>The files still missing up to a story day, most urgent first, each file name once.</summary>
    public List<Backgroundloads> FindAllBackgroundToLoad(string? language, int day)
    {
        Sql due = $"""
            SELECT * FROM backgroundloads WHERE IFNULL(lang, '') IN ('', {language}) AND day <= {day}
            ORDER BY sort DESC, id DESC
            """;
        return
        [
            .. Content
                .Query<Backgroundloads>(due)
                .Concat(Savegame.Query<Backgroundloads>(due))
                .GroupBy(file => file.filename)
                .Select(rows => rows.Last())
                .Where(file => file.status != "loaded"),
        ];
    }

    public void Restart() => Delete();
}
