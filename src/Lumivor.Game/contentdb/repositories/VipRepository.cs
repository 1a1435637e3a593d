/*
 * Lists the available VIP items up to a given week through one shared query, which runs at each
 * call and bypasses the cached rows.
 */
namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The VIP bonus items. The server's catalogue is stored in the savegame, so the lists read only that.</summary>
public sealed class VipRepository : AbstractRepository<Vip>
{
    public override void SetEntities() => entities = QueryMerged($"SELECT * FROM vip ORDER BY sort");

    public List<Vip> GetAlreadyWeekData(int week, bool used) => Released(week, $"is_used = {(used ? 1 : 0)}");

    /// <param name="type">Quoted type words, separated by commas: <c>'bics', 'diamonds'</c>.</param>
    public List<Vip> GetAlreadyWeekDataByType(int week, string type, bool onlyNew = false)
    {
        // For 'bics', 'diamonds' this strips blanks and quotes, and passes bics and diamonds as
        // two separate values.
        var words = Sql.Join(type.Split(',').Select(Sql (word) => $"{word.Trim(' ', '\'')}"));
        Sql ofType = $"type IN ({words})";
        return onlyNew ? Released(week, $"{ofType} AND is_used = 0") : Released(week, ofType);
    }

    public int LatestWeek() => Highest($"week");

    public int LatestId() => Highest($"id");

    public void Restart(bool import = false)
    {
        if (import)
            Update($"available = available_default, counter = 0, is_used = 0");
    }

    /// <summary>
    /// The week is an upper bound: 3 also brings the items of weeks 1 and 2.
    /// </summary>
    static List<Vip> Released(int week, Sql filter) =>
        Savegame.Query<Vip>(
            $"SELECT * FROM vip WHERE week <= {week} AND available = 1 AND depend_episode = 0 AND {filter} ORDER BY sort"
        );

    /// <summary>
    /// With no row in the content table the answer is 0, and the savegame is not asked.
    /// </summary>
    static int Highest(Sql column) =>
        Content.QueryInt($"SELECT 1 FROM vip LIMIT 1") == 0 ? 0 : Savegame.QueryInt($"SELECT MAX({column}) FROM vip");
}
