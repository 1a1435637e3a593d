namespace Lumivor.Game.Profile.Savegames;

/// <summary>Shows the token of a game that waits to be fetched, in place of the offer to hand it over.</summary>
public sealed class CurrentSavegameCodeTeaser(SceneObject transferSavegameTeaser, SceneObject teaser, Label codeText)
    : Component
{
    protected override void OnStart()
    {
        // The hand-over's dialog says that the code waits in the settings, so the section shows it at once.
        Listen(SavegamesController.onHandedOver, ShowWhole);
        // A game that still plays here has no token to offer, even if the server kept one whose reply was lost.
        if (Generel.IsInternetAvailable() && SettingsRow.wait_for_node == Settings.HandedOver)
            SavegamesController.GetActiveCode(reply => Show(SavegamesController.ActiveTokenIn(reply)));
    }

    // The token takes more room than the offer did, below the place where the player tapped.
    void ShowWhole(string token)
    {
        Show(token);
        NextFrame().Then(() => Owner.SelfAndAncestors().OfType<ScrollView>().FirstOrDefault()?.Reveal(teaser));
    }

    void Show(string? token)
    {
        if (token is not null)
            (transferSavegameTeaser.Active, teaser.Active, codeText.Text) = (false, true, token);
    }
}
