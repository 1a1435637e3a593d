namespace Lumivor.Game.Shell.Dialpad;

/// <summary>Shows the number that the story asks the player to call, while there is one.</summary>
public sealed class NumberpadCurrentnum(Label label) : Component
{
    protected override void OnStart()
    {
        Refresh();
        Listen(NodesController.onNextMessage, () => NextFrame().Then(Refresh));
    }

    void Refresh()
    {
        var numbers = SettingsRow.activationcode_call;
        Owner.Active = !string.IsNullOrEmpty(numbers);
        label.Text = $"{Translate.makeTranslation("Telefonnummer:")} {numbers}";
    }
}
