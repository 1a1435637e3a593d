namespace Lumivor.Game.Shell.Progress;

/// <summary>The repair tool restores the file that the player has won.</summary>
public sealed class RepairedPopup : ProgressPopup
{
    public RepairedPopup()
    {
        (headline, content) = ("repaired.running.headline", "repaired.running.content");
        (headlineSuccess, contentSuccess) = ("repaired.done.headline", "repaired.done.content");
        picture.Show("Images/UI/homescreen/app_repairtool-min");
    }
}
