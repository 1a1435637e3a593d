namespace Lumivor.Game.Profile.Character;

/// <summary>Writes on its label how a character feels about the player. A group has no such line.</summary>
/// <param name="chattype_id">0 for the chat whose profile is open.</param>
public sealed class Relationstatus(int chattype_id = 0) : Component
{
    const int PercentPerLevel = 20;

    protected override void OnStart()
    {
        var chat = chattype_id == 0 ? Profile.Shown : chatTypesRepository.FindById(chattype_id);
        if (chat is { is_groupchat: not 1, relationship: var percent } && Owner is Label label)
            label.Text = $"{Translate.makeTranslation("Beziehungsstatus")}: {percent} % {Face(percent)}";
        else
            Owner.Active = false;
    }

    static string Face(int percent) =>
        percent > 100
            ? ""
            : $"<sprite name=\"beziehungsemojis_stufe{(Math.Max(percent, 1) - 1) / PercentPerLevel + 1}\" >";
}
