/*
 * Runs the choice between two chapters. The story raises onChapterChoosePopup, Show loads both
 * characters and the card, and then a tap on a character, a purchase of both or the close button
 * settles it. These ways meet in StartChapter, which finishes the node, starts the chapter and
 * stores "1", "2", "3" or "0" in the node's variable. The flag finish marks the choice as made and
 * blocks a second one until Show resets it.
 */
namespace Lumivor.Game.Messenger.Choices;

/// <summary>Lets the player choose with which of two characters the story goes on, or buy both chapters.</summary>
public sealed partial class ChooseChapterPopup : RestingOverlay
{
    const int BothPrice = 30;
    const float StepSeconds = 0.2f;

    PreparedNode node = new();
    Chat_types chattype_1 = new();
    Chat_types chattype_2 = new();
    bool finish;

    /// <summary>
    /// A next_chapter_id_close of 0 means that the player cannot close without choosing.
    /// </summary>
    bool HasCloseChapter => node.next_chapter_id_close != 0;

    /// <exception cref="ContentException">A chapter of the node, or its character, does not exist.</exception>
    public void Show(PreparedNode choice)
    {
        // The same choice raised again while it is still open is ignored, so the card is not
        // rebuilt under the player's finger. Both characters are looked up before any field
        // changes, so an exception leaves the earlier choice intact.
        if (IsOnScreen && !finish && choice.id == node.id)
            return;
        (chattype_1, chattype_2) = (CharacterOf(choice.next_chapter_id), CharacterOf(choice.next_chapter_id_second));
        (node, finish) = (choice, false);
        BuildCard();
        MoveIn(DialogSeconds);

        Chat_types CharacterOf(int chapterId) =>
            chaptersRepository.FindById(chapterId) is { } chapter
            && chatTypesRepository.FindById(chapter.chat_type_id) is { } character
                ? character
                : throw new ContentException($"{choice.Origin}: there is no chapter {chapterId} with a chat");
    }

    public void StartFirstChapter() => Choose(node.next_chapter_id, "1", chattype_1, chooseItem1, chooseItem2);

    public void StartSecondChapter() => Choose(node.next_chapter_id_second, "2", chattype_2, chooseItem2, chooseItem1);

    public void ButtonClick() =>
        AppController.AskToBuy(
            "loveradarpopup.buybothchapters.headline",
            "loveradarpopup.buybothchapters.text",
            BothPrice,
            BuyBoth
        );

    public void OnClose(bool sound)
    {
        if (sound)
            AppController.current?.PlayGlobalSound("Click");
        // First, because the chapter that starts may open with another choice.
        FadeOut(StepSeconds);
        // Closing counts as a choice of its own if none was made and there is a chapter for it.
        // After a choice it just takes the popup away.
        if (!finish && HasCloseChapter)
            StartChapter(node.next_chapter_id_close, "0");
        else
            finish = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(NodesController.onChapterChoosePopup, Show);
    }

    void Choose(int chapterId, string value, Chat_types character, SceneObject chosen, SceneObject other)
    {
        // A second tap, or one on the other character, would otherwise start another chapter.
        if (finish)
            return;
        AppController.current?.PlayGlobalSound("Click");
        chosen.Bounce();
        other.Active = false;
        Explain(
            Translate.Filled("loveradarpopup.after.explaintext", character.ShownName()),
            Translate.Filled("loveradarpopup.headline.chosen", character.ShownName())
        );
        StartChapter(chapterId, value);
    }

    void BuyBoth()
    {
        if (finish)
            return;
        AppController.current?.Buy(
            BothPrice,
            () =>
            {
                // Must come before OnClose: it sets finish, without which OnClose would start the
                // close chapter as well. Buying both starts the first chapter, and the "3" tells
                // the story that the second is paid for too.
                StartChapter(node.next_chapter_id, "3");
                Explain(Translate.makeTranslation("loveradarpopup.after.explaintext.both"));
                OnClose(sound: false);
            }
        );
    }

    // One transaction, so the chapter's first node already sees the choice.
    void StartChapter(int chapterId, string choice)
    {
        // Set before the chapter starts, because that chapter may bring up another choice, and its
        // Show sets finish back to false.
        finish = true;
        StoryStep.Commit(() =>
        {
            nodesRepository.SetStatus(node.id, "finished");
            ChaptersController.DispatchNewChapter(
                chaptersRepository.All.FirstOrDefault(chapter => chapter.chapter_id == chapterId)
            );
            variablesRepository.SetValue(node.variable_id, choice);
        });
    }
}
