namespace Lumivor.Game.Messenger;

/// <summary>The chat that is on screen.</summary>
public static class OpenChat
{
    public static bool IsGroup => chatTypesRepository.FindById(ChatPartner.OpenChatId)?.is_groupchat == 1;

    public static bool Owns(PreparedNode node) => node.chapter_chat_type_id == ChatPartner.OpenChatId;
}
