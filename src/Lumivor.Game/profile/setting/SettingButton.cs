using Lumivor.Game.Minigames.Codes;

namespace Lumivor.Game.Profile.Setting;

/// <summary>A button that springs back when it is tapped, and then acts.</summary>
public sealed class SettingButton(Action callback) : Component
{
    Waiter? press;

    public static void OpenLink(string url) => ButtonUtility.OpenLink(url);

    public static void CheckChapterAndPromocode(string code)
    {
        AppController.current?.PlayGlobalSound("Click");
        if (code.Length == 0)
            AppController.Tell("Fehler", "code_empty_code");
        else
            PromocodesControlller.CheckChapterAndPromocode(code);
    }

    public void OnClick()
    {
        // A double tap acts once.
        press?.Cancel();
        press = Tween(0.2f, v => Owner.Scale = new(float.Lerp(0.6f, 1, v)), Ease.OutBack);
        press.Then(callback);
    }

    protected override void OnCreate() => Owner.Tapped = OnClick;
}
