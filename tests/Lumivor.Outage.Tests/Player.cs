/*
 * Drives the game from screen to screen and reads back what it has stored. Play runs its commands
 * one by one, GoHome backs out of the open screen until the settings app can be tapped, and
 * Holdings takes a snapshot that tests can compare between runs.
 */
namespace Lumivor.Outage.Tests;

/// <summary>What the outage tests do and look at as the player would.</summary>
static class Player
{
    /// <summary>What the player owns and where the game stands, but for the holdings named.</summary>
    public static Dictionary<string, object?> Holdings(string[] except)
    {
        var settings = SettingsRow;
        return new Dictionary<string, object?>
        {
            ["Bics"] = settings.currency,
            ["diamonds"] = settings.currency_mg2,
            ["lives"] = settings.lifes,
            ["name"] = settings.username,
            ["language"] = settings.language,
            ["device"] = settings.app_id,
            ["day"] = settings.current_day,
            ["handed over"] = settings.wait_for_node == Settings.HandedOver,
            ["items"] = (
                wallpaperRepository.All.Count(row => row.available == 1),
                avatarRepository.All.Count(row => row.available == 1),
                vipRepository.All.Count(row => row.is_used == 1)
            ),
        }
            .ExceptBy(except, holding => holding.Key)
            .ToDictionary();
    }

    public static void GoHome(GameDriver game)
    {
        // A bare timeout would not tell where the game got stuck, so the texts on screen are added
        // to the message.
        try
        {
            TryToGoHome(game);
        }
        catch (DriveException failure)
        {
            throw new DriveException($"{failure.Message}\nOn screen: {string.Join(" | ", Sight.Texts)}");
        }
    }

    /// <summary>
    /// The condition acts as well as tests: a call that does not find the home screen takes one
    /// step towards it, by an exit or else by Escape, and leaves it to the next call to see the
    /// result.
    /// </summary>
    static void TryToGoHome(GameDriver game) =>
        game.Until(
            () =>
            {
                if (game.CanTap("/App_Settings"))
                    return true;
                if (Array.Find(["/HomeScreen/Leave", "/MainMenu/Home"], game.CanTap) is { } exit)
                    game.Tap(exit);
                else
                    game.PressKey(Key.Escape);
                return false;
            },
            "the way home",
            everyFrames: 30
        );

    /// <summary>Runs play commands that are separated by ";".</summary>
    public static void Play(GameDriver game, string commands)
    {
        // Empty entries are kept, so an errand with an empty Setup runs one empty command.
        foreach (var command in commands.Split(';', StringSplitOptions.TrimEntries))
            new Play(game).Run(command, Path.Combine(AppContext.BaseDirectory, "plays", "common"));
    }
}
