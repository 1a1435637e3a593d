namespace Lumivor.Game.Messenger;

/// <summary>The emblems of the two messengers, as the home screen shows them by default.</summary>
public static class MessengerApp
{
    public const string DefaultIcon = "Images/Content/Wallpaper/default/chat";
    public const string LoveRadarIcon = "Images/Content/Wallpaper/default/loveradar";
}
