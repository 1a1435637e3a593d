/*
 * Checks the steps that bring stored data into the expected form: the savegame patch scene, the
 * CSV parser and the import of CSV resources into a table. The patch test damages a savegame and
 * lets the scene repair it, while the CSV tests call the parser or the import directly and compare
 * the typed or stored values.
 */
using System.Globalization;
using Lumivor.Game.Delivery.Schema;

namespace Lumivor.Game.Tests.Delivery.Schema;

public sealed class SchemaStepTests : PhoneTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOldSavegameEndsUpWithTheColumnAndVersionOne(bool lacksColumn)
    {
        var savegame = Database.GetDbSavegameManager();
        settingsRepository.Update($"version = -1");
        // Both cases must end alike, so the patch has to add the column when it is missing and
        // cope with it when it is already there.
        if (lacksColumn)
            savegame.Execute($"ALTER TABLE settings DROP COLUMN mg1_bonusbombs_max");
        Scenes.Register(SceneNames.Backgroundload, () => []);

        Scenes.Load(SceneNames.Dbpatch);
        game.AwaitScene(SceneNames.Backgroundload);

        // The query itself fails if the column is absent, and finds no row unless its value is 0,
        // so one read covers column, default and version.
        Assert.Equal(1, savegame.QueryInt($"SELECT version FROM settings WHERE mg1_bonusbombs_max = 0"));
    }

    [Fact]
    public void CsvValuesAreSplitOutsideQuotesAndTyped()
    {
        // The first line names three columns, so the fourth value "dropped" has no place. The
        // quoted semicolon stays in its value, the backslash goes, a row with an empty first cell
        // is skipped, and a short row yields only the values it has.
        var rows = CSVReader.Parse("a;b;c\r\n1;\"x;\\y\";1.5;dropped\n;skipped\n\rword");

        Assert.Equal(new object[][] { [1, "x;y", 1.5f], ["word"] }, rows.Select(row => row.Values.ToArray()));
    }

    [Theory]
    [InlineData("Csv/valid", 2)]
    [InlineData("Csv/faulty", 0)]
    public void ACsvImportStoresEveryRowOrNone(string resource, int stored)
    {
        var failure = Record.Exception(() => DbpatchController.ReadCsv(resource, "variables"));

        // The two flags must agree: a faulty file has to fail with a FormatException, and a valid
        // one must not.
        Assert.Equal(stored == 0, failure is FormatException);
        Assert.Equal(stored, Database.GetDbManager().QueryInt($"SELECT COUNT(*) FROM variables"));
        // A write copies cached rows into the savegame, so the cache holds what was stored.
        Assert.Equal(stored, variablesRepository.All.Count);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    public void ACsvImportKeepsDecimalsAsWrittenWhateverTheSystemsLanguage(string culture)
    {
        // The culture is restored in the finally block so that a failing import cannot affect
        // later tests on this thread.
        var system = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            DbpatchController.ReadCsv("Csv/decimals", "variables");
        }
        finally
        {
            CultureInfo.CurrentCulture = system;
        }

        var stored = Database.GetDbManager().Query<Variables>($"SELECT * FROM variables").Single();
        // "0.5" and "1,5" must both survive unchanged; going through a culture's number format
        // would alter one of them.
        Assert.Equal(("0.5", "1,5"), (stored.value, stored.value_default));
    }
}
