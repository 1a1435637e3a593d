namespace Lumivor.Game.Messenger;

/// <summary>The emblems of the two messengers.</summary>
public static class MessengerApp
{
    public const string DefaultIcon = "Images/Messenger/default";
    public const string LoveRadarIcon = "Images/Messenger/loveradar";
}
