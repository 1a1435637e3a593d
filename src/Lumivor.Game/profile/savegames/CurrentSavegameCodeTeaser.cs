namespace Lumivor.Game.Profile.Savegames;

/// <summary>Shows the token of a game that waits to be fetched, in place of the offer to hand it over.</summary>
public sealed class CurrentSavegameCodeTeaser(SceneObject transferSavegameTeaser, SceneObject teaser, Label codeText)
    : Component
{
    protected override void OnStart()
    {
        // A game that still plays here has no token to offer, even if the server kept one whose reply was lost.
        if (Generel.IsInternetAvailable() && SettingsRow.wait_for_node == Settings.HandedOver)
            SavegamesController.GetActiveCode(Show);
    }

    void Show(Json? reply)
    {
        if (SavegamesController.ActiveTokenIn(reply) is { } token)
            (transferSavegameTeaser.Active, teaser.Active, codeText.Text) = (false, true, token);
    }
}
