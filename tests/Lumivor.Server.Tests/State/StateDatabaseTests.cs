/*
 * Checks that creating tables from a newer list of statements adds the missing columns to an
 * existing table without losing rows. The database is disposed at the end of the test method,
 * before Dispose deletes its folder.
 */
using Lumivor.Server.State;

namespace Lumivor.Server.Tests.State;

public sealed class StateDatabaseTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ATableGainsTheColumnsOfALaterVersionAndKeepsItsRows()
    {
        using var db = new StateDatabase(folder.FullName);
        db.CreateTables(["CREATE TABLE IF NOT EXISTS scores (name TEXT);"]);
        db.Execute($"INSERT INTO scores VALUES ('Sara')");
        string[] later =
        [
            "CREATE TABLE IF NOT EXISTS scores (name TEXT, points INTEGER NOT NULL DEFAULT 7, note TEXT);",
            "CREATE INDEX IF NOT EXISTS by_points ON scores (points);",
            "CREATE TABLE IF NOT EXISTS prizes (name TEXT NOT NULL);",
        ];

        db.CreateTables(later);
        // Running the same statements again must be harmless.
        db.CreateTables(later);

        // The old row takes the default 7 for points and NULL for note, which gives "Sara7".
        Assert.Equal("Sara7", db.Scalar<string>($"SELECT name || points FROM scores WHERE note IS NULL"));
    }
}
