/*
 * Compares the public properties of the record classes with the columns that SQLite reports for
 * the table of the same name. Both sides become "name TYPE" strings, and what only one side has
 * must equal the list in Differences, so a new column needs its property and the other way round.
 */
namespace Lumivor.Game.Tests.ContentDb;

public sealed class SchemaTests
{
    [Fact]
    public void EveryRecordHasTheColumnsOfItsTable()
    {
        using var game = new TestGame();
        var records = typeof(IRecord)
            .Assembly.GetTypes()
            .Where(type =>
                type.IsClass && type.IsAssignableTo(typeof(IRecord)) && type.Namespace == typeof(IRecord).Namespace
            )
            .Except([typeof(SettingsTexts), typeof(SavegameHelper)]);

        Assert.All(
            records,
            record =>
            {
                var columns = Database
                    .GetDbSavegameManager()
                    .Query<Column>($"SELECT name, type FROM pragma_table_info({record.Name})")
                    .Select(column => $"{column.name} {column.type}");
                // Only int counts as INTEGER; a string, or even a nullable int, counts as TEXT.
                var properties = record
                    .GetProperties()
                    .Select(property =>
                        $"{property.Name} {(property.PropertyType == typeof(int) ? "INTEGER" : "TEXT")}"
                    );

                Assert.Equal(Differences(record), columns.Except(properties).Concat(properties.Except(columns)));
            }
        );
    }

    /// <summary>
    /// Columns without a match come first, then properties: the day of Chapters is an INTEGER
    /// column but a string property.
    /// </summary>
    static string[] Differences(Type record) =>
        record.Name switch
        {
            nameof(Chapters) => ["day INTEGER", "day TEXT"],
            nameof(Avatar) or nameof(Wallpaper) => ["available_default INTEGER", "showinlist_default INTEGER"],
            _ => [],
        };

    sealed class Column
    {
        public string? name { get; set; }
        public string? type { get; set; }
    }
}
