using Lumivor.Game.Messenger.Chat;
using Lumivor.Game.Shell.Episodes;

namespace Lumivor.Game.App.Facade;

// The screens that the story asks for.
public sealed partial class AppController
{
    public static void ShowPopupImage(PreparedNode node, Action? cancel) =>
        ShowPopupImageGeneric(node.filename ?? "", cancel);

    /// <summary>Shows a story popup. However it is closed, the story goes on.</summary>
    public void ShowPopupNode(PreparedNode node)
    {
        if (string.IsNullOrEmpty(node.filename))
            ShowPopup(Translate.makeTranslation("nodepopup.headline"), node.text ?? "", Continue, Continue);
        else
            ShowPopupImage(node, Continue);

        void Continue() =>
            NodesController.DispatchNextMessageAfterWait(
                RepositoryManager.nodesRepository.FindById(node.id),
                node.id,
                true,
                false
            );
    }

    /// <summary>Once per launch, so that the player can go on using the phone.</summary>
    public static void ShowEndscreen()
    {
        if (Live is null || GlobalVariables.Get<bool>(GlobalVariables.EndscreenShowed))
            return;
        GlobalVariables.Set(GlobalVariables.EndscreenShowed, true);
        AddLayer(Endscreen.Build())?.Get<Endscreen>()?.Show();
    }

    public static void ShowEpisodenInfoScreen(int day)
    {
        if (Layer<EpisodestartscreenContainer>() is null)
            AddLayer(EpisodestartscreenContainer.Build());
        Layer<EpisodestartscreenContainer>()?.ShowScreen(day);
    }

    public static void ShowToast(string? title, string? desc, string? clickevent, string? avatar) =>
        Layer<Toast>()?.ShowToast(title, desc, clickevent, avatar);

    public static void ShowToast(int chattype_id) => Layer<Toast>()?.ShowToastByAvatarChange(chattype_id);

    // TODO: text suggestion
    public static void ShowPopupTextSuggest(int text_id, Action<bool>? cb) { }

    public static void ShowEffect(int loop) => Layer<DefaultEffect>()?.Show(loop);

    // TODO: story video
    public static void StartFullscreen(PreparedNode node, Action? cb) { }

    // TODO: call screen
    public void StartCall(PreparedNode node, bool startCallImmediately) { }

    // TODO: e-mail dialog
    public static void ShowPopupEastereggMail(Action<bool>? cb) { }

    // TODO: character listing
    public static void ShowChatTypeListing(
        string? chat_type_list,
        int variableId,
        string? layout,
        string? remove_chat_type,
        int interval,
        int nodeId
    ) { }
}
