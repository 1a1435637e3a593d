using Lumivor.Game.Minigames.Tiles.Levels;
using Lumivor.Game.Minigames.Tiles.Play;
using Lumivor.Game.Shell.Home;
using Lumivor.Puzzles.Tiles;

namespace Lumivor.Drive;

public sealed partial class Autopilot
{
    /// <summary>Pays to skip the story's puzzle task, and plays for its stars only when the Bics do not suffice.</summary>
    void Repair(Gamecategories task)
    {
        if (!IsIn(PhoneApp.Games) || TapAny("/MainMenu/Play", "/Footer/Finish"))
            return;
        if (SettingsRow.currency >= gamelevelsRepository.GetCatSkipCosts(task))
            TapAny("/SkipArea/Skip", "/SkipRepair");
        else if (SettingsRow.lifes <= 0)
            game.SkipCalendar(TimeSpan.FromMinutes(10));
        else
        {
            var open = gamelevelsRepository.GetLevelByCategoryId(task.id).Where(level => !LevelScreen.IsLocked(level));
            TapAny($"/Level_{open.MinBy(level => level.stars_earned)?.id}");
        }
    }

    /// <summary>Says yes to the price of the repair that it has asked for.</summary>
    bool ConfirmRepair() =>
        Sight.Texts.Contains(Translate.makeTranslation("mg1.skip.headline")) && TapAny("/Popup/Yes");

    /// <summary>Makes a move in the level that is being played, and answers whether there was one to make.</summary>
    bool PlayLevel() =>
        TapAny("/OutOfMoves/GiveUp", "/Won/Continue")
        || gamecategoriesRepository.GetActiveCategory() is not null && SettingsRow.lifes > 0 && TapAny("/PlayMenu/Play")
        || Scenes.Find<PlayScreen>(nameof(PlayScreen))?.Attempt.Round is { IsOver: false } round
            && TapAny("/Board/" + BoardView.NameOf(AutoPlayer.BestTap(round)));
}
