/*
 * Shows the fast mode story variable as an on/off switch: a tap stores "1" or "0", then the stored
 * value is read back to light the matching option.
 */
namespace Lumivor.Game.Profile.Setting;

/// <summary>The switch of the fast story mode.</summary>
public sealed class ChangeBoolVariable : ChoiceWidget
{
    public Row Build() => BuildSwitch(ChangeSetting1Bool, ChangeSetting2Bool);

    public void ChangeSetting1Bool() => Write("1");

    public void ChangeSetting2Bool() => Write("0");

    public override void currentState()
    {
        // Without such a variable the lighting stays as it was.
        if (variablesRepository.FindByName(VariablesRepository.FastMode) is { } variable)
            ShowSwitch(variable.value == "1");
    }

    void Write(string value)
    {
        variablesRepository.SetValue(VariablesRepository.FastMode, value);
        currentState();
    }
}
