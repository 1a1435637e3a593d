/*
 * Loads a story variable into a text field on start and, when editing ends, stores the typed text
 * and reads it back, so that the field shows what the repository holds.
 */
namespace Lumivor.Game.Profile.Setting;

/// <summary>Binds a text field to a story variable.</summary>
public sealed class ChangeStringVariable(TextField inputField, string fieldname) : Component
{
    Variables? variableData;

    public void ChangeSetting(string val)
    {
        AppController.current?.PlayGlobalSound("Click");
        // Stays null while no variable has this name; the text is then not stored, and
        // CurrentState logs the error.
        if (variableData is not null)
        {
            variableData.value = val;
            variablesRepository.Update(variableData);
        }
        CurrentState();
    }

    public void CurrentState()
    {
        variableData = variablesRepository.FindByName(fieldname);
        if (variableData is null)
            Log.Error($"There is no variable \"{fieldname}\".");
        else
            inputField.Text = variableData.value ?? "";
    }

    protected override void OnStart()
    {
        inputField.EditingEnded = ChangeSetting;
        CurrentState();
    }
}
