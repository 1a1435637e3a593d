using Lumivor.Game.App.Visibility;

namespace Lumivor.Game.Minigames.Tiles;

/// <summary>Shows the repair tool in the version that the story has installed.</summary>
public sealed class RepairVersionImageChange : ChangeImageByVariable
{
    public static Picture Build(float size) =>
        new Picture("RepairTool", "Images/UI/Minigames/repairtool_v1", size).With(
            new RepairVersionImageChange { filenameVersion1 = "repairtool_v1", filenameVersion2 = "repairtool_v2" }
        );

    public void ChangeImage() => ShowVersion();
}
