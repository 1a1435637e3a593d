/*
 * Checks the popup that lets the player choose the next chapter, and the one that introduces a
 * love radar character. BeginChoice seeds popup nodes, three chapters and two characters. The
 * tests then tap through the popup and compare the recorded variable, the current chapter, the
 * currency left and the status of the nodes. Currency is set after BeginChoice, because the
 * settings row has to exist by then.
 */
using Lumivor.Game.Messenger.Choices;
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Messenger.Choices;

public sealed class ChapterChoiceTests : StoryScreenTest
{
    const string Close = "/ChooseChapterPopup/CloseBtn";

    /// <summary>
    /// Taps are separated by spaces and done in order. Buying both uses up all 30 bics and starts
    /// the first character's chapter, while closing records 0 and leads to chapter 4.
    /// </summary>
    [Theory]
    [InlineData("/First", "1", 2, 30)]
    [InlineData("/Second", "2", 3, 30)]
    [InlineData(Close, "0", 4, 30)]
    [InlineData("/BuyBoth /Popup/Yes", "3", 2, 0)]
    public void EachChoiceIsRecordedAndStartsItsChapter(string taps, string value, int chapter, int bics)
    {
        BeginChoice(Popup(100, close: 40), Node(200, "decision", chat: 2));
        settingsRepository.Update($"currency = 30");
        foreach (var target in taps.Split(' '))
            game.Tap(target);
        game.Wait(1);
        // After a character is chosen the popup stays until it is closed. When closing was itself
        // the choice, the button is already gone and this step is skipped.
        if (game.CanTap(Close))
            game.Tap(Close);
        game.Wait(1);

        Assert.Equal((value, chapter, bics), (Chosen, ChaptersController.currentChapter?.sort, SettingsRow.currency));
        // Nodes 200, 300 and 400 open chapters 2, 3 and 4, so the chapter number times 100 gives
        // the node that must now be open.
        Assert.Equal(("finished", "open"), (StatusOf(100), StatusOf(100 * chapter)));
        Assert.False(game.Sees("/ChooseChapterPopup"));
    }

    [Fact]
    public void WithTooFewBicsAndNoCloseChapterOnlyACharacterLeadsOut()
    {
        BeginChoice(Popup(100), Node(200, "decision", chat: 2));
        // One bic below the price of 30, so the purchase is refused and nothing is deducted.
        settingsRepository.Update($"currency = 29");
        game.Tap("/BuyBoth");
        game.Tap("/Popup/Yes");
        game.See("buy.not_enough_bics.title");
        game.Tap("/Popup/No");
        // With no close chapter there is nowhere for Escape to lead, so the choice must stay open
        // and unrecorded.
        game.PressKey(Key.Escape);
        game.Wait(1);
        Assert.Equal((29, "", "open"), (SettingsRow.currency, Chosen, StatusOf(100)));
        Assert.False(game.CanTap(Close));

        game.Tap("/Second");
        // The close button becomes reachable once a character is chosen, as the story then has a
        // chapter to go to.
        game.Reach(Close);
        Assert.False(game.Sees("Ben") || game.Sees("/BuyBoth"));
        // Two matches are offered, one is made.
        Assert.True(game.Sees("loveradarpopup.headline.chosen"));
    }

    [Fact]
    public void ThePopupServesASecondChoice()
    {
        // The second popup sits in chat 2, where the first choice leads. Its answer overwrites the
        // recorded 1 with 2 and opens node 300 of chapter 3.
        BeginChoice(Popup(100), Popup(200, chat: 2));
        game.Tap("/First");
        game.Wait(1);
        game.Tap("/Second");
        Assert.Equal(("2", "finished", "open"), (Chosen, StatusOf(200), StatusOf(300)));
    }

    [Fact]
    public void TheRadarIntroducesACharacterOnce()
    {
        var intro = new Tutorials
        {
            id = 1,
            kind = StartLoveRadarPopup.Tutorial,
            status = 1,
        };
        Begin(
            Node(100, "decision"),
            intro,
            Variable(40, StartLoveRadarPopup.CharacterVariable, ""),
            new Chat_types
            {
                id = 2,
                chat_modus = ChatMode.LoveRadar,
                avatar = "two",
            },
            new Chat_types
            {
                id = 3,
                chat_modus = ChatMode.LoveRadar,
                avatar = "three",
            }
        );
        ChatMode.Enter(ChatMode.LoveRadar);
        Open(SceneNames.Main);
        // The variable is still empty, so there is no character to introduce and the popup stays
        // away.
        Assert.Null(Scenes.Find(nameof(StartLoveRadarPopup)));

        variablesRepository.SetValue(StartLoveRadarPopup.CharacterVariable, "3");
        Open(SceneNames.Main);
        game.Tap("/StartLoveRadarPopup/Avatar");
        // Both characters are in the radar, so the request counts show that the picture follows
        // the variable and not the order of the rows.
        Assert.Equal((1, 0), (game.Server.RequestsTo("avatar_three.png"), game.Server.RequestsTo("avatar_two.png")));
        game.See("loveradarpopup.start.status_after");
        game.Tap("/StartLoveRadarPopup/Close");

        // Closing the popup uses up the introduction, although the variable still names character
        // 3.
        Open(SceneNames.Main);
        Assert.Null(Scenes.Find(nameof(StartLoveRadarPopup)));
    }

    /// <summary>
    /// A close value of 0 means that no chapter follows closing, so the player has to choose a
    /// character.
    /// </summary>
    static Nodes Popup(int id, int close = 0, int chat = 1) =>
        Node(
            id,
            "chapterchoosepopup",
            $"'next_chapter_id_first': 20, 'next_chapter_id_second': 30, 'next_chapter_id_close': {close}, 'variable': {Choice}",
            chat: chat
        );

    void BeginChoice(params Nodes[] nodes)
    {
        Chapters[] chapters = [Chapter(2, chat: 2), Chapter(3, chat: 3), Chapter(4)];
        // The popup finds its chapters by chapter_id. Copying the id there lets its 20, 30 and 40
        // lead to chapters 2, 3 and 4.
        Array.ForEach(chapters, chapter => chapter.chapter_id = chapter.id);
        Begin([
            .. nodes,
            .. chapters,
            Character(2, "Ben"),
            Character(3, "Cleo"),
            Node(300, "decision", chat: 3),
            Node(400, "decision"),
        ]);
    }
}
