/*
 * Checks the repositories behind settings, chapters, chats and texts against a TestGame filled
 * with a few rows. Writes go through a repository, and the result is read from its lists, from the
 * cached SettingsRow or directly from the database.
 */
namespace Lumivor.Game.Tests.ContentDb;

public sealed class StoryTablesTests
{
    [Fact]
    public void TheSettingsRowIsReloadedOnlyByADispatchedWrite()
    {
        using var game = new TestGame();
        settingsRepository.Update($"currency = {7}", dispatchUpdate: false);
        var row = SettingsRow;
        Assert.Equal(0, row.currency);

        row.username = "Zoë 🌙";
        settingsRepository.UpdateObject(row);

        // The dispatched write replaces the cached object. Its currency is 0 as in the row passed
        // in, so the whole row was written and the earlier 7 does not come back.
        Assert.NotSame(row, SettingsRow);
        Assert.Equivalent(row, SettingsRow);
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(2, 200)]
    [InlineData(10, 150)]
    public void TheNextChapterLiesWithinTheDaysOfTheLanguagePack(int lastDay, int? expected)
    {
        using var game = new TestGame(
            new Chapters
            {
                id = 1,
                sort = 100,
                day = "1",
                is_active = 1,
            },
            new Chapters
            {
                id = 2,
                sort = 200,
                day = "2",
            },
            new Chapters
            {
                id = 3,
                sort = 150,
                day = "10",
            },
            new SettingsTexts { id = 1, day_max = lastDay }
        );

        // Chapter 1 is active, so the next one is the lowest sort above 100 whose day is within
        // day_max. Days compare as numbers: as text, "10" would come before "2", and a limit of 2
        // would wrongly give sort 150.
        Assert.Equal(expected, chaptersRepository.NextChapter()?.sort);
    }

    [Fact]
    public void ChatsAreListedByTheirSavedSort()
    {
        using var game = new TestGame(
            new Chat_types
            {
                id = 1,
                sort = 1,
                is_available = 1,
                chat_modus = "default",
                avatar = "",
            },
            new Chat_types
            {
                id = 2,
                sort = 2,
                is_available = 1,
                chat_modus = "loveradar",
            },
            new Chat_types
            {
                id = 3,
                sort = 3,
                chat_modus = "default",
            }
        );

        // Chat 3 was seeded unavailable with sort 3; the saved values bring it in, and to the
        // front.
        chatTypesRepository.Update($"sort = 0, is_available = 1", $"id = 3");

        Assert.Equal([3, 1, 2], chatTypesRepository.FindByIsAvailable().Select(chat => chat.id));
        Assert.Equal([3, 1], chatTypesRepository.FindByIsAvailable("default").Select(chat => chat.id));
        Assert.Null(chatTypesRepository.FindByAvatar(""));
    }

    [Fact]
    public void TextsAreWrittenToTheTextDatabase()
    {
        using var game = new TestGame(new Texts { id = 1, text = "alt" });

        textsRepository.UpdateText(new Texts { id = 1, text = "neu" });
        textsRepository.InsertText(new Texts { id = 2, text = "mehr" });

        var texts = Database.RequireDbTextManager().Query<Texts>($"SELECT * FROM texts");
        Assert.Equal(["neu", "mehr"], texts.Select(row => row.text));
    }
}
