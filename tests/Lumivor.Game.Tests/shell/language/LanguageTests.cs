/*
 * Follows a change of language from the flag tapped to the data it leads to. The first test drives
 * the whole game through its scenes, the others work on a small TestGame with just the rows they
 * need. What matters is when something is fetched again: a language pack when it is missing, media
 * when the player returns to a language.
 */
using Lumivor.Drive;
using Lumivor.Game.Shell.Language;

namespace Lumivor.Game.Tests.Shell.Language;

public sealed class LanguageTests
{
    [Fact]
    public void AFlagFetchesTheLanguagePackOnlyWhenItIsMissing()
    {
        using var game = new GameDriver();
        game.Tap("Deutsch");
        game.See("Spielen");
        Assert.Equal("de", variablesRepository.FindByName("language")?.value);

        // The start of the game already fetched German, so this tap goes straight on to the media.
        TapFlag("de");
        game.Until(() => Scenes.Find("Flag_de") is null, "the scene to change");
        Assert.Equal(SceneNames.Backgroundload, Scenes.ActiveName);

        TapFlag("en");
        game.AwaitScene(SceneNames.DownloadDb);
        game.AwaitScene(SceneNames.Backgroundload);
        Assert.Equal("Play", Translate.makeTranslation("start.play"));
        Assert.Equal("en", variablesRepository.FindByName("language")?.value);

        void TapFlag(string language)
        {
            AppController.AddLayer(FlagItem.Build(language));
            game.Tap("/Flag_" + language);
        }
    }

    [Fact]
    public void ComingBackToALanguageFetchesItsMediaAgain()
    {
        using var game = new TestGame(
            new Backgroundloads
            {
                id = 1,
                filename = "voice.mp3",
                lang = "de",
            }
        );
        var media = backgroundloadsRepository;
        ContentLanguage.Change("de");
        // Choosing the same language again keeps this mark; leaving for another language and
        // returning clears it.
        media.Update($"status = 'loaded'");

        ContentLanguage.Change("de");
        Assert.Empty(media.FindAllBackgroundToLoad("de", 1));

        ContentLanguage.Change("en");
        ContentLanguage.Change("de");
        Assert.Single(media.FindAllBackgroundToLoad("de", 1));
    }

    [Fact]
    public void NewSettingsReplaceTheButtons()
    {
        using var game = new TestGame();
        settingsRepository.Update($"language_choices = 'de,en'");
        game.Show(LanguageChoiceContainer.Build().As(out var list));

        settingsRepository.Update($"language_choices = 'ru,de,'");
        // The buttons are rebuilt on this event, in the order of the new list: Russian before
        // German, and English gone.
        GameEvents.DispatchSettingsFetched();

        Assert.Equal(["Русский", "Deutsch", "Language"], list.Descendants().OfType<Label>().Select(each => each.Text));
    }
}
