namespace Lumivor.Game.App.Visibility;

/// <summary>Shows its object when one of the <see cref="GlobalVariables"/> has a value or, with "!=", has not.</summary>
public sealed class ShowContentDependencyByStaticVar(
    string variableName,
    string variableValue,
    string operatorString = "=="
) : Component
{
    protected override void OnStart()
    {
        var equal = GlobalVariables.Get<string>(variableName) == variableValue;
        Owner.Active = operatorString == "!=" ? !equal : equal;
    }
}
