namespace Lumivor.Game.Messenger.Header;

/// <summary>The way back to the chat list. It lights up when the story goes on in another chat.</summary>
public sealed class ChatHeaderBackArrow(Picture arrow, SceneObject? backArrowText) : Component
{
    public static readonly SKColor NewsColor = Colors.Rgb(0xE2D400);

    Waiter? bounce;

    public void HighlightArrow(PreparedNode? node, Action? continuation)
    {
        if (node is null || node.chapter_chat_type_id == ChatPartner.OpenChatId)
            return;
        arrow.Tint = NewsColor;
        backArrowText?.Active = true;
    }

    public void OnClick()
    {
        if (bounce is { IsPending: true })
            return;
        AppController.current?.PlayGlobalSound("BtnBack");
        bounce = arrow.Bounce().Then(() => SceneManaging.current.OnClickLoadScene("MainNoLayout"));
    }

    protected override void OnCreate() => Listen(NodesController.onAddMessage, HighlightArrow);
}
