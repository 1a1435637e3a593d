namespace Lumivor.Game.Profile.Setting;

/// <summary>Opens links whose addresses are texts of the language pack.</summary>
public static class ButtonUtility
{
    public static void OpenLink(string url) => Device.OpenLink(Translate.makeTranslation(url));
}
