namespace Lumivor.Game.Profile.Savegames;

/// <summary>The part of the settings in which a game leaves this device or arrives on it.</summary>
public static class SavegameSection
{
    public static SceneObject Build()
    {
        var input = Kit.Field("TokenField", Translate.makeTranslation("savegame.apply.placeholder"));
        var buttons = new SavegameButton(input);
        var confirmApply = Confirming("savegame.apply.confirm", buttons.ApplyGame);
        input.Submitted = _ => Apply();

        var offer = Kit.Explained(
            "savegame.offer.text",
            Kit.Button("HandOver", "savegame.offer.button", HandOver, ButtonKind.Secondary, "upload")
        );
        var teaser = Kit.Explained("savegame.active.text", Kit.Token("Token", out var token)).Inactive();
        return Kit.Section(
                "savegame.title",
                [
                    new Column("Leave") { offer, teaser }.With(new CurrentSavegameCodeTeaser(offer, teaser, token)),
                    Kit.Explained(
                        "savegame.apply.text",
                        new Row(gap: Space.S)
                        {
                            input.Growing(),
                            Kit.Button("Apply", "savegame.apply.button", Apply, ButtonKind.Secondary),
                        }
                    ),
                    // Another computer cannot reach the game's own server, which a player may not know.
                    .. (
                        Config.Deployment.OwnServer
                            ? [Kit.Explained("savegame.ownserver.text")]
                            : Array.Empty<SceneObject>()
                    ),
                ]
            )
            .With(buttons);

        // An empty field has no game to load, so there is nothing to warn of replacing.
        void Apply()
        {
            if (string.IsNullOrWhiteSpace(input.Text))
                AppController.Tell("Fehler", "code_empty_code");
            else
                confirmApply();
        }

        void HandOver()
        {
            if (SettingsRow.wait_for_node == Settings.HandedOver)
                buttons.SaveGame();
            else
                Confirming("savegame.offer.confirm", buttons.SaveGame)();
        }
    }

    // Both ways end the game on this device. The action waits a frame because it may open the next dialog.
    static Action Confirming(string key, Action action) =>
        () =>
            AppController.AskBeforeLoss(
                key + ".headline",
                key + ".text",
                () => AppController.current?.NextFrame().Then(action)
            );
}
