/*
 * Checks how Translate picks a text from rows that share an identifier, and how it fills a label.
 * Start builds a game whose rows for "hello" differ in language and gender, and stores the
 * player's gender and orientation as variables. The tests then change one of these inputs and ask
 * again, which shows what is remembered between calls and what is read anew.
 */
namespace Lumivor.Game.Tests.App;

public class TranslateTests
{
    /// <summary>
    /// A female player gets "female_gay" or "female" according to the orientation. If the gender
    /// has no row of its own, or either variable is missing or empty, the answer is the last common
    /// row, not the earlier "Hi %username%".
    /// </summary>
    [Theory]
    [InlineData("female", "hetero", "for her")]
    [InlineData("female", "homo", "for her, gay")]
    [InlineData("male", "hetero", "last common")]
    [InlineData("female", null, "last common")]
    [InlineData("", "homo", "last common")]
    public void ChoosesTheVariantForThePlayer(string gender, string? orientation, string expected)
    {
        using var game = Start(gender, orientation);
        Assert.Equal(expected, Translate.makeTranslation("hello"));
    }

    [Fact]
    public void TheGenderIsKeptUntilForcedButTheLanguageIsNot()
    {
        using var game = Start("female", "hetero");
        // This first call fixes the gender, so the update below has no effect until SetGenderValue
        // is forced.
        Translate.makeTranslation("hello");
        variablesRepository.Update($"value = 'male'", $"name = 'geschlecht'");
        Assert.Equal("for her", Translate.makeTranslation("hello"));
        Translate.SetGenderValue(force: true);
        Assert.Equal("last common", Translate.makeTranslation("hello"));
        // The language needs no such push: the next call already answers in German.
        settingsRepository.Update($"language = 'de'");
        Assert.Equal("deutsch", Translate.makeTranslation("hello"));
    }

    [Fact]
    public void AKeyWithoutTextAnswersItselfEvenWithoutDatabases()
    {
        // This host is started without any rows or databases, so the lookup has nothing to read
        // from.
        using var game = new Lumivor.Headless.HeadlessHost();
        List<string> missing = [];
        Translate.onMissingText.Add(missing.Add);
        Assert.Equal("shown", Translate.makeTranslation("shown"));
        // With keyReturnByFalse off, a missing text gives an empty string and is not reported as
        // missing.
        Assert.Equal("", Translate.makeTranslation("probed", keyReturnByFalse: false));
        Assert.Equal(["shown"], missing);
    }

    /// <summary>
    /// Even for a female player the label shows the first English row, unlike makeTranslation. The
    /// word joiner (U+2060) after "&lt;" keeps a typed tag from being read as markup, so the name
    /// appears as the user wrote it.
    /// </summary>
    [Theory]
    [InlineData("Kim", "Hi Kim")]
    [InlineData("<sprite name=\"wink\">", "Hi <\u2060sprite name=\"wink\">")]
    public void ALabelTakesTheFirstRowAndTheUserNameAsTyped(string username, string shown)
    {
        using var game = Start("female", "hetero");
        settingsRepository.Update($"username = {username}");
        Label[] labels = [new("Label", new TextStyle(40), "hello"), new("Label", new TextStyle(40), "no key")];
        game.Show([.. labels.Select(label => label.With(new Translate()))]);
        game.Step();
        Assert.Equal([shown, "no key"], labels.Select(label => label.Text));
    }

    /// <summary>
    /// The order of the rows matters, because the ids follow it and the tests tell the first common
    /// row from the last. A null orientation adds no variable row at all.
    /// </summary>
    static TestGame Start(string gender, string? orientation)
    {
        (string Language, string? Gender, string Text)[] texts =
        [
            ("de", "", "deutsch"),
            ("en", "", "Hi %username%"),
            ("en", "female_gay", "for her, gay"),
            ("en", "female", "for her"),
            ("en", null, "last common"),
        ];
        var game = new TestGame(
            texts.Select(
                (row, i) =>
                    new Texts
                    {
                        id = i + 1,
                        identifier = "hello",
                        language = row.Language,
                        gender = row.Gender,
                        text = row.Text,
                    }
            )
        );
        game.AddRows(Pack.Variable(1, "geschlecht", gender));
        if (orientation is not null)
            game.AddRows(Pack.Variable(2, "popup_orientierung", orientation));
        settingsRepository.Update($"language = 'en'");
        return game;
    }
}
