namespace Lumivor.Game.App.Facade;

// A request for something that the scene lacks is dropped.
public sealed partial class AppController
{
    public const string ApprateName = "PopupApprate";
    public const string LoadScreenName = "LoadScreen";

    public static Popup? popupObject => Layer(nameof(Popup))?.Get<Popup>();
    static Popup? popupApprateObject => Layer(ApprateName)?.Get<Popup>();
    static ImagePopup? imagePopupObject => Layer<ImagePopup>();
    static SceneObject? loadScreen => Layer(LoadScreenName);
    static LoadOverlay? loadOverlay => Layer<LoadOverlay>();

    /// <summary>The text dialog, with "Ja" and "Nein" or with "Okay" alone. The caller translates the texts.</summary>
    public static void ShowPopup(
        string title,
        string desc,
        Action? confirm = null,
        Action? cancel = null,
        bool cancelBtn = false
    ) => popupObject?.ShowPopup(title, desc, confirm, cancel, cancelBtn);

    /// <summary>The text dialog with "Okay" alone and a code that the player can copy. The caller translates the texts.</summary>
    public static void ShowToken(string title, string desc, string token) => popupObject?.ShowToken(title, desc, token);

    /// <summary>The text dialog with "Okay" alone, for two keys.</summary>
    public static void Tell(string titleKey, string textKey, Action? confirm = null) =>
        ShowPopup(Translate.makeTranslation(titleKey), Translate.makeTranslation(textKey), confirm);

    /// <summary>The text dialog with "Ja" and "Nein", for two keys.</summary>
    public static void Ask(string titleKey, string textKey, Action? confirm, Action? cancel = null) =>
        ShowPopup(
            Translate.makeTranslation(titleKey),
            Translate.makeTranslation(textKey),
            confirm,
            cancel,
            cancelBtn: true
        );

    /// <summary>The text dialog with "Ja" and "Nein" before something is lost for good: Enter does not answer it.</summary>
    public static void AskBeforeLoss(string titleKey, string textKey, Action? confirm, Action? cancel = null) =>
        popupObject?.AskBeforeLoss(
            Translate.makeTranslation(titleKey),
            Translate.makeTranslation(textKey),
            confirm,
            cancel
        );

    /// <summary>Asks before <paramref name="price"/> Bics are spent, and names the price under the text.</summary>
    public static void AskToBuy(string titleKey, string textKey, int price, Action confirm, Action? cancel = null) =>
        ShowPopup(
            Translate.makeTranslation(titleKey),
            Translate.makeTranslation(textKey)
                + "\n\n"
                + Translate.Filled(price == 1 ? "buy.price.one" : "buy.price", price),
            confirm,
            cancel,
            cancelBtn: true
        );

    public static void ShowPopupApprate(string title, string desc, Action? confirm, Action? cancel, bool cancelBtn) =>
        popupApprateObject?.ShowPopup(title, desc, confirm, cancel, cancelBtn);

    public static void ShowPopupImageGeneric(string filename, Action? cancel, Action? failed = null) =>
        imagePopupObject?.Show(filename, SettingsRow.language, SettingsRow.current_day, cancel, failed);

    public static void ShowPopupImageGeneric(
        string filename,
        string filenameConfirmBtn,
        Action? cancel,
        Action<bool>? confirm
    ) =>
        imagePopupObject?.Show(
            filename,
            filenameConfirmBtn,
            SettingsRow.language,
            SettingsRow.current_day,
            cancel,
            confirm
        );

    public static void ShowLoading() => loadScreen?.Active = true;

    public static void HideLoading() => loadScreen?.Active = false;

    /// <summary>Draws the curtain and loads a scene, without noting the one that is left.</summary>
    public static void ShowLoadscreen(string scenename) => loadOverlay?.Show(scenename);

    /// <summary>Puts a screen that is made on demand over the scene's own interface, under the dialogs.</summary>
    public static T? AddLayer<T>(T layer)
        where T : SceneObject =>
        Live?.SafeZone.Insert(Layer(ChatOverlay.ObjectName)?.SiblingIndex ?? int.MaxValue, layer);

    /// <summary>The component of that kind on one of the scene's overlays, shown or not.</summary>
    public static T? Layer<T>()
        where T : Component =>
        Live?.SafeZone.Children.Select(layer => layer.Get<T>()).FirstOrDefault(found => found is not null);

    static SceneObject? Layer(string name) => Live?.SafeZone.Find(name);
}
