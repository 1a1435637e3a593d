namespace Lumivor.Game.Profile.Savegames;

/// <summary>Tells a player who opens a chat of a game that has moved away why the story stands still here.</summary>
public sealed class MovedGameNotice : Component
{
    protected override void OnStart()
    {
        if (SettingsRow.wait_for_node == Settings.HandedOver)
            NextFrame()
                .Then(() =>
                    AppController.Ask(
                        "savegame.moved.headline",
                        "savegame.moved.text",
                        () => SceneManaging.current.LoadSettings()
                    )
                );
    }
}
