/*
 * Picks the picture once, when the component is created; a later change of the variable does not
 * by itself update it.
 */
namespace Lumivor.Game.App.Visibility;

/// <summary>Lets a story variable choose between two built-in pictures for its object.</summary>
public class ChangeImageByVariable : Component
{
    public string varname { get; init; } = "repairtool_version";
    public string path { get; init; } = "Images/UI/Minigames/";
    public string filenameVersion1 { get; init; } = "";
    public string filenameVersion2 { get; init; } = "";

    protected override void OnCreate() => ShowVersion();

    protected void ShowVersion()
    {
        // Only "2" selects the second file. Without a Picture or a matching variable, the texture
        // stays untouched.
        if (Owner is Picture picture && variablesRepository.FindByName(varname) is { } variable)
            picture.Texture = Resources.Texture(path + (variable.value == "2" ? filenameVersion2 : filenameVersion1));
    }
}
