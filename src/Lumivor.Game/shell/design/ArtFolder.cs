namespace Lumivor.Game.Shell.Design;

/// <summary>The folders of built-in pictures that several screens choose from by name.</summary>
public static class ArtFolder
{
    public const string FileIcons = "Images/Content/Fileicon/";
    public const string PlayerAvatars = "Images/Content/UserAvatar/Thumb/";
}
