/*
 * Passes the story's requests on to the overlays of the current scene. Layer looks an overlay up
 * and may give null; the request is then dropped and its callback does not run, as with toasts,
 * effects, calls and full-screen videos. The episode, suggestion, listing and end screens are
 * instead built through AddLayer when they are asked for. A story popup leads back into the story
 * by itself, through NodesController.
 */
using Lumivor.Game.Messenger.Calls;
using Lumivor.Game.Messenger.Chat;
using Lumivor.Game.Messenger.Listings;
using Lumivor.Game.Messenger.StoryMedia;
using Lumivor.Game.Minigames.Competition;
using Lumivor.Game.Shell.Episodes;
using Lumivor.Game.Shell.Suggestions;

namespace Lumivor.Game.App.Facade;

// The screens that the story asks for.
public sealed partial class AppController
{
    /// <summary>
    /// These properties look the overlay up on each access and store nothing, so no reference to an
    /// overlay of an earlier scene is kept here.
    /// </summary>
    static Toast? toastObject => Layer<Toast>();
    static DefaultEffect? defaultEffect => Layer<DefaultEffect>();
    static EastereggMailPopup? eastereggMailPopupObject => Layer<EastereggMailPopup>();
    static TextSuggestPopup? textSuggestPopupObject => Layer<TextSuggestPopup>();
    static EpisodestartscreenContainer? episodeninfoscreen => Layer<EpisodestartscreenContainer>();

    public static void ShowPopupImage(PreparedNode node, Action? cancel, Action? failed = null) =>
        ShowPopupImageGeneric(node.filename ?? "", cancel, failed);

    /// <summary>Shows a story popup, as text when its picture cannot be had. However it is closed, the story goes on.</summary>
    public void ShowPopupNode(PreparedNode node)
    {
        // Text is shown in two cases: the node names no picture, or ShowPopupImage reports a
        // failure through its failed callback.
        if (string.IsNullOrEmpty(node.filename))
            ShowText();
        else
            ShowPopupImage(node, Continue, failed: ShowText);

        void ShowText() =>
            ShowPopup(Translate.makeTranslation("nodepopup.headline"), node.text ?? "", Continue, Continue);

        // The node is fetched by its id when the popup closes, not when it opens.
        void Continue() =>
            NodesController.DispatchNextMessageAfterWait(nodesRepository.FindById(node.id), node.id, true, false);
    }

    /// <summary>Once per launch, so that the player can go on using the phone.</summary>
    public static void ShowEndscreen()
    {
        // Without a live controller the flag stays unset, so a later call in the same launch can
        // still show the screen.
        if (Live is null || GlobalVariables.Get<bool>(GlobalVariables.EndscreenShowed))
            return;
        GlobalVariables.Set(GlobalVariables.EndscreenShowed, true);
        AddLayer(Endscreen.Build())?.Get<Endscreen>()?.Show();
    }

    public static void ShowEpisodenInfoScreen(int day)
    {
        if (episodeninfoscreen is null)
            AddLayer(EpisodestartscreenContainer.Build());
        // The property is read again on purpose: this second lookup finds the screen that was
        // added just above, which a local taken before the check would miss.
        episodeninfoscreen?.ShowScreen(day);
    }

    public static void ShowToast(string? title, string? desc, string? clickevent, string? avatar) =>
        toastObject?.ShowToast(title, desc, clickevent, avatar);

    public static void ShowToast(int chattype_id) => toastObject?.ShowToastByAvatarChange(chattype_id);

    public static void ShowPopupTextSuggest(int text_id, Action<bool>? cb) =>
        (textSuggestPopupObject ?? AddLayer(TextSuggestPopup.Build())?.Get<TextSuggestPopup>())?.Show(text_id, cb);

    public static void ShowEffect(int loop) => defaultEffect?.Show(loop);

    /// <summary>
    /// A hide_controls of 1 passes false; other values, such as 0, pass true.
    /// </summary>
    public static void StartFullscreen(PreparedNode node, Action? cb) =>
        Layer<FullscreenVideo>()?.Show(node.filename, cb, node.hide_controls != 1, node, node.custom_sound);

    /// <summary>Only the messenger's scenes and the phone app have a call screen; elsewhere the story waits.</summary>
    public void StartCall(PreparedNode node, bool startCallImmediately) =>
        Layer<Call>()?.Show(node, startCallImmediately);

    public void StartCall(string name_anruf, string filename, string fileType, bool startCallImmediately) =>
        Layer<Call>()?.Show(name_anruf, filename, fileType, startCallImmediately);

    public static void ShowPopupEastereggMail(Action<bool>? cb) => eastereggMailPopupObject?.Show(cb);

    /// <summary>Only over the chat, which holds the question. A repeat for the node on display is ignored.</summary>
    public static void ShowChatTypeListing(
        string? chat_type_list,
        int variableId,
        string? layout,
        string? remove_chat_type,
        int interval,
        int nodeId
    )
    {
        // While the listing for node 12 is on screen, a second request for 12 stops here, but one
        // for 13 goes on and builds its own listing.
        var isRepeat =
            ListingChattypesContainer.current is { IsAlive: true, IsOnScreen: true } shown
            && shown.listChatTypes.nodeId == nodeId;
        if (isRepeat || Scenes.ActiveName != SceneNames.Chat)
            return;
        var list = new ListingChattypesList
        {
            chat_type_list = chat_type_list ?? "",
            remove_chat_type_list = remove_chat_type ?? "",
            countdown = interval,
            variableId = variableId,
            nodeId = nodeId,
        };
        AddLayer(ListingChattypesContainer.Build(list))?.Get<ListingChattypesContainer>()?.Open(layout ?? "");
    }
}
