/*
 * Checks that placeholders take their values from the settings and the variables, and that unknown
 * names and lone percent signs stay as they are.
 */
namespace Lumivor.Game.Tests.Story;

public sealed class TextsControllerTests
{
    [Theory]
    // Brackets stand for the marks that isolate what is filled in.
    [InlineData("%username% hat %punkte%, ja %punkte%!", "[Mia] hat [12], ja [12]!")]
    [InlineData("%unknown% bleibt", "%unknown% bleibt")]
    [InlineData("50% von %punkte%", "50% von [12]")]
    [InlineData("%nested%", "[%punkte%]")]
    public void PlaceholdersAreFilledIn(string text, string expected)
    {
        expected = expected.Replace('[', '\u2068').Replace(']', '\u2069');
        // The value of "nested" is itself a placeholder, which must not be filled in a second
        // time.
        using var game = new TestGame(Pack.Variable(1, "punkte", "12"), Pack.Variable(2, "nested", "%punkte%"));
        settingsRepository.Update($"username = 'Mia'");

        Assert.Equal(expected, TextsController.replacePlaceholder(text));
    }
}
