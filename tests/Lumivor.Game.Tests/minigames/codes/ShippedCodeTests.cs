/*
 * Plays codes against a ShippedGame instead of hand-made rows, and follows their effect through
 * the new chapter event, the notices and the saved currency.
 */
using Lumivor.Game.Minigames.Codes;

namespace Lumivor.Game.Tests.Minigames.Codes;

public sealed class ShippedCodeTests
{
    [Fact]
    public void EveryChapterOfTheStoryHasItsCode()
    {
        using var game = new ShippedGame("en");
        var reached = new List<int>();
        ChaptersController.onNewChapter.Add((chapter, _) => reached.Add(chapter?.id ?? 0));

        foreach (var chapter in chaptersRepository.All.Where(chapter => chapter.bonus_chat == 0))
        {
            // The code is 70 followed by the chapter's id, so chapter 12 would have 7012. Waiting
            // for the event keeps one jump from running into the next.
            PromocodesControlller.CheckChaptercode($"70{chapter.id}");
            game.Until(() => reached.Contains(chapter.id), $"chapter {chapter.id}");
        }
    }

    [Fact]
    public void APendingRewardOutlastsAStartThatEndsOnTheTitleScreen()
    {
        using var game = new ShippedGame("en");
        var before = SettingsRow.currency;
        game.Include("code.play", "lantern");
        game.See("You receive 10 Bics.");

        game.Relaunch();
        game.Until(() => SettingsController.promocodesPending.Count > 0, "the pending reward");
        game.Relaunch();
        game.Include("title.play");
        game.See("You receive 40 Bics.");
        // The home screen gets its chance to pay the reward again: 10 and 40 must still add up to
        // 50.
        Scenes.Load(SceneNames.Homescreen);
        game.Wait(1);

        Assert.Equal(before + 50, SettingsRow.currency);
    }
}
