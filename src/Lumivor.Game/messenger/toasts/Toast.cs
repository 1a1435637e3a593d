namespace Lumivor.Game.Messenger.Toasts;

/// <summary>The banner that slides in for a message of a chat that is not open, and for the story's own notices.</summary>
public sealed partial class Toast : Component
{
    const string None = "none";
    const float animationTime = 0.8f;
    const float ShownSeconds = 4;

    int chatTypeId;
    string chatmodus = None;
    bool clickEvent = true;
    string clickEventCustom = None;
    Waiter? slide;
    Waiter? hideTimer;

    /// <summary>Inside a messenger, the other one's messages have a banner of their own.</summary>
    static bool showToastOnlyFromTheSameApp => AppController.Layer<MessageCenterToast>() is not null;

    public void ShowToastByNode(PreparedNode? node, Action? callback)
    {
        if (node is null || SenderToAnnounce(node) is not { } sender)
            return;
        if (showToastOnlyFromTheSameApp && sender.chat_modus != ChatMode.Current)
            return;
        PlayMessageSound();
        // The chat list shows the message itself.
        if (Scenes.ActiveName == SceneNames.Main)
            return;
        LeadTo(node.chapter_chat_type_id, sender.chat_modus);
        SetToastStyling();
        RefreshToastTextByNode(node);
        SlideIn(Ease.Out);
    }

    /// <param name="clickEventAttr">Where a tap leads: "chat", "loveradar" or "none".</param>
    public void ShowToast(string? title, string? text, string? clickEventAttr, string? avatar)
    {
        (clickEvent, clickEventCustom) = (false, clickEventAttr ?? None);
        this.avatar.Active = !string.IsNullOrEmpty(avatar);
        AppController.current?.PlayGlobalSound("Toast");
        SetToastText(title, text, avatar);
        SlideIn(Ease.Linear);
    }

    public void ShowToastByAvatarChange(int chattype_id)
    {
        if (chatTypesRepository.FindById(chattype_id) is not { } chat)
            return;
        PlayMessageSound();
        LeadTo(chattype_id, chat.chat_modus);
        SetToastText(
            chat.name,
            Translate.makeTranslation("Avatar wurde geändert."),
            ChatTypesController.GetAvatarFilename(chat)
        );
        SlideIn(Ease.Linear);
    }

    public void LoadChatScene()
    {
        if (clickEventCustom == "chat")
            SceneManaging.current.LoadMainScene(true);
        else if (clickEventCustom == ChatMode.LoveRadar)
            SceneManaging.current.LoadLoveRadarScene(true);
        else if (clickEvent && clickEventCustom == None)
        {
            GlobalVariables.Set(GlobalVariables.CurrentChatTypeId, chatTypeId);
            ChatMode.Enter(chatmodus);
            SceneManaging.current.LoadChatScene();
        }
    }

    /// <summary>The sender of a character's message that has something to show and lies outside the open chat; else null.</summary>
    internal static Chat_types? SenderToAnnounce(PreparedNode node)
    {
        var blank = node is { text: "", type: not ("image" or "audioplayer") };
        var inView = Scenes.ActiveName == SceneNames.Chat && ChatPartner.OpenChatId == node.chapter_chat_type_id;
        return node is { hidden: 1 } or { type: "textuser" } || blank || inView ? null : node.chat_type;
    }

    protected override void OnCreate()
    {
        Paint(style: null);
        Listen(NodesController.onAddMessage, ShowToastByNode);
        Listen(NodesController.onToastNode, ShowToastByNode);
    }

    void LeadTo(int chatId, string? mode)
    {
        (clickEvent, clickEventCustom, avatar.Active) = (true, None, true);
        (chatTypeId, chatmodus) = (chatId, mode ?? ChatMode.Default);
    }

    void SetToastStyling()
    {
        cta.Active = ChatMode.Current != chatmodus;
        iconChatDefault.Active = chatmodus == ChatMode.Default;
        iconLoveRadar.Active = chatmodus == ChatMode.LoveRadar;
        Paint(chatmodus);
    }

    void RefreshToastTextByNode(PreparedNode node)
    {
        if (chatTypeId == 0 || node.chat_type?.Shown() is not { } sender)
            return;
        var text = node switch
        {
            { text: "", type: "image" } => Translate.makeTranslation("toast_text_sended_file"),
            { text: "", type: "audioplayer" } => Translate.makeTranslation("toast_text_sended_audio"),
            _ => node.text,
        };
        SetToastText(sender.name, text, ChatTypesController.GetAvatarFilename(sender));
    }

    void SetToastText(string? name, string? text, string? avatar)
    {
        (username.Text, desc.Text) = (Translate.OrAsIs(name), Translate.OrAsIs(text));
        if (avatar is [_, ..])
            this.avatar.ShowAvatar(avatar);
    }

    void PlayMessageSound()
    {
        if (SettingsRow.sound != 1)
            return;
        messageSound.Clip ??= AudioClip.BuiltIn("Sounds/Ui/Default/Toast");
        messageSound.Play();
    }

    void SlideIn(Func<float, float> ease)
    {
        Slide(ShownPosition(), ease);
        Owner.Interactable = true;
        OnAfterAnimation();
    }

    void OnAfterAnimation()
    {
        hideTimer?.Cancel();
        hideTimer = Wait(ShownSeconds).Then(AfterAnimation);
    }

    // A mouse on its way to the banner would find it gone, and click what lay under it: the banner waits for it.
    void AfterAnimation()
    {
        if (Pointer.Hovers(Owner))
        {
            hideTimer = NextFrame().Then(AfterAnimation);
            return;
        }
        Slide(defaultPosition, Ease.InOut);
        (clickEvent, chatmodus, Owner.Interactable) = (true, None, false);
    }

    // The way back stays within reach: a banner that would lie over it comes in just below it.
    Vector2 ShownPosition()
    {
        // Positions point up.
        var top = Owner.CanvasBounds.Top + Owner.Position.Y;
        var bottom = top + Owner.CanvasBounds.Height;
        return Pointer.FindBackButton()?.CanvasBounds is { } back && back.Top < bottom && back.Bottom > top
            ? new(0, top - back.Bottom - Space.XS)
            : Vector2.Zero;
    }

    // From wherever it is, so that a banner that is up does not jump away for the next message.
    void Slide(Vector2 to, Func<float, float> ease)
    {
        slide?.Cancel();
        var from = Owner.Position;
        slide = Tween(animationTime, v => Owner.Position = Vector2.Lerp(from, to, v), ease);
    }
}
