namespace Lumivor.Game.App;

/// <summary>The two messengers: the values of <see cref="GlobalVariables.ChatModus"/> and <see cref="GlobalVariables.Styling"/>.</summary>
public static class ChatMode
{
    public const string Default = "default";
    public const string LoveRadar = "loveradar";

    /// <summary>The messenger that the chat screens serve; null until one was entered.</summary>
    public static string? Current => GlobalVariables.Get<string>(GlobalVariables.ChatModus);

    /// <summary>The story variable with the player's avatar, of which each messenger has its own.</summary>
    public static string AvatarVariableOf(string? mode) => mode == LoveRadar ? "user_avatar_loveradar" : "user_avatar";

    /// <summary>Makes the chat screens serve this messenger, in its colours.</summary>
    public static void Enter(string mode)
    {
        GlobalVariables.Set(GlobalVariables.ChatModus, mode);
        GlobalVariables.Set(GlobalVariables.Styling, mode);
    }
}
