/*
 * Gathers the rows and texts from the source folders and checks them. The parts share one Problems
 * list, so a single run can report many errors instead of stopping at the first. Read loads texts,
 * preload lists, tables and story in turn, adds the preload rows, fits all rows to the schema and
 * only then throws, so a set that it returns has no recorded problems.
 */
using Lumivor.Server.Packs.Story;

namespace Lumivor.Server.Packs.Sources;

/// <summary>The rows and texts that the sources amount to, checked against each other and the schema.</summary>
sealed class ContentSet
{
    public Problems Problems { get; } = new();
    public List<Row> Rows { get; } = [];
    public TextCatalogue Texts { get; }
    public Names Names { get; }
    public MediaUses Media { get; }

    /// <summary>
    /// The highest day, not a count of chapters: days 1, 2 and 5 give 5, and no chapters give 1.
    /// int.Parse throws on other text, so use it only after Read has checked the rows.
    /// </summary>
    public int DayCount =>
        Rows.Where(row => row.Table == "chapters").Select(row => int.Parse(row["day"])).DefaultIfEmpty(1).Max();

    ContentSet(MediaLibrary library)
    {
        Texts = new(Problems);
        Names = new(Problems);
        Media = new(library, Problems);
    }

    /// <param name="ids">The node ids of earlier builds, which it brings up to date.</param>
    public static ContentSet Read(string folder, MediaLibrary library, NodeIds? ids = null)
    {
        var content = new ContentSet(library);
        foreach (var file in SourceFile.All(folder, "texts", "*.txt"))
            content.Texts.Read(file);
        foreach (var file in SourceFile.All(folder, "preload", "*.txt"))
            content.Media.AddListed(file);
        new TableReader(content).Read(SourceFile.All(folder, "tables", "*.yaml"));
        StoryCompiler.Compile(SourceFile.All(folder, "story", "*.story"), content, ids ?? NodeIds.Empty);
        // Added before FitToSchema, so that these rows are checked like the rest.
        content.Rows.AddRange(content.Media.PreloadRows());
        content.FitToSchema();
        content.Problems.ThrowIfAny();
        return content;
    }

    void FitToSchema()
    {
        var tables = PackSchema.ReadColumns();
        // Ids need to be unique only within a table, so two tables may both have an id 3.
        HashSet<(string Table, string Id)> seen = [];
        foreach (var row in Rows)
        {
            if (!tables.TryGetValue(row.Table, out var columns))
            {
                Problems.Add(row.Place, $"there is no table '{row.Table}'");
                continue;
            }
            if (!seen.Add((row.Table, row["id"])))
                Problems.Add(row.Place, $"the id {row["id"]} is used twice in {row.Table}");
            // A row without its own sort is ordered by its id. This comes before the loop, so the
            // added value is checked too.
            if (columns.ContainsKey("sort"))
                row.Values.TryAdd("sort", row["id"]);
            // The loop adds entries to the row, so it walks over a copy. If the table has both "x"
            // and "x_default", a row that gives only "x" gets the same value for both.
            foreach (var (column, value) in row.Values.ToList())
            {
                if (!columns.TryGetValue(column, out var isInteger))
                    Problems.Add(row.Place, $"{row.Table} has no column '{column}'");
                else if (isInteger && !int.TryParse(value, out _))
                    Problems.Add(row.Place, $"'{column}' must be a whole number, not '{value}'");
                else if (columns.ContainsKey(column + "_default"))
                    row.Values.TryAdd(column + "_default", value);
            }
        }
    }
}
